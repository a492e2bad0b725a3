using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Interface;

/// <summary>The top bar of the time race (best and current score) and of the mini game (score and bullets left).</summary>
public class SingleModeTopInfoContainer : MonoBehaviour
{
    public UILabel? bestScoreLabel;
    public UILabel? nowScoreLabel;
    public UILabel? miniGameMowScoreLabel;
    public UILabel? remainBulletLabel;
    public GameObject? singleMode;
    public GameObject? miniGame;

    /// <summary>The time race's group, with the best score and nothing scored yet.</summary>
    public void Initialize(int bestScore)
    {
        SetShown(singleMode, true);
        SetShown(miniGame, false);
        SetText(bestScoreLabel, NumberTexts.WithSeparators(bestScore));
        SetText(nowScoreLabel, "0");
    }

    /// <summary>The mini game's group, with nothing scored and its bullets.</summary>
    public void InitializeMini(int remainBulletCount)
    {
        SetShown(singleMode, false);
        SetShown(miniGame, true);
        SetText(miniGameMowScoreLabel, "0");
        SetRemainBullet(remainBulletCount);
    }

    /// <summary>The running total on the score label of the group that shows; the label pulses.</summary>
    public void AddScore(int addScore)
    {
        var label = singleMode != null && singleMode.activeSelf ? nowScoreLabel
            : miniGame != null && miniGame.activeSelf ? miniGameMowScoreLabel
            : null;
        if (label == null)
            return;
        label.text = NumberTexts.WithSeparators(addScore);
        UIHelper.ResetForwardTweener(label.gameObject);
    }

    /// <summary>The bullets label, in plain digits.</summary>
    public void SetRemainBullet(int remainBulletCount) => SetText(remainBulletLabel, NumberTexts.Decimal(remainBulletCount));

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
