using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Interface;

/// <summary>
/// One side's panel on the turn bar: name, portrait and flag, the set's score, the trophies of the
/// sets played, the shoot-off distance, the mark of the side whose turn it is and its emoticon.
/// </summary>
public class PlayerInfoContainer : MonoBehaviour
{
    public const string LostTrophySprite = "trophy_lose";
    public const string TrophyBackgroundName = "BG";
    public const string EmoticonSpritePrefix = "Emoticon_";
    public const string MissText = "MISS";

    public UILabel? nameLabel;
    public UITexture? iconTexture;
    public GameObject?[] trophys = [];
    public UILabel? scoreLabel;
    public UILabel? shootOffLabel;
    public GameObject? isTurnBG;
    public int trophyCount;
    public UISprite? emoticonSprite;
    public UISprite? flagSprite;

    protected override void Awake() => SetShown(emoticonSprite, false);

    /// <summary>A fresh panel: the given name, portrait (when there is one) and flag (hidden when empty), no score, trophy or shoot-off.</summary>
    public void Initialize(string name, Texture2D? icon, string flagName)
    {
        SetText(scoreLabel, "0");
        SetText(nameLabel, name);
        trophyCount = 0;
        if (iconTexture != null && icon is not null)
            iconTexture.mainTexture = icon;
        foreach (var trophy in trophys)
        {
            if (trophy != null)
                trophy.SetActive(false);
        }
        if (flagSprite != null)
        {
            if (string.IsNullOrEmpty(flagName))
                flagSprite.gameObject.SetActive(false);
            else
                flagSprite.spriteName = flagName;
        }
        SetText(shootOffLabel, string.Empty);
        SetShown(shootOffLabel, false);
    }

    /// <summary>Shows the next set's trophy; a lost set's trophy is the grey one without its glow.</summary>
    public void SetWinTrophy(bool isWin)
    {
        if (trophyCount >= trophys.Length || trophys[trophyCount] is not { } trophy)
        {
            Log.Error("The player panel \"" + name + "\" has no trophy for set " + (trophyCount + 1).ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }
        UIHelper.ResetForwardTweener(trophy);
        if (!isWin)
        {
            if (trophy.GetComponent<UISprite>() is { } sprite)
                sprite.spriteName = LostTrophySprite;
            if (trophy.transform.Find(TrophyBackgroundName) is { } background)
                background.gameObject.SetActive(false);
        }
        trophy.SetActive(true);
        trophyCount += 1;
    }

    /// <summary>The side's score in the set, with thousands separators.</summary>
    public void ResetScore(int score) => SetText(scoreLabel, NumberTexts.WithSeparators(score));

    /// <summary>The shoot-off distance in centimetres, or "MISS" for the largest float (a miss or a time-out).</summary>
    public void SetShootOffValue(float value)
    {
        SetShown(shootOffLabel, true);
        if (value == float.MaxValue || shootOffLabel == null)
        {
            SetText(shootOffLabel, MissText);
            return;
        }
        // Written into the label's own buffer: every shoot-off shot has its own distance.
        shootOffLabel.SetNumber(value, "0.##CM");
    }

    public void ResetShootOffValue() => SetShown(shootOffLabel, false);

    public void SetTurrn(bool isTurn)
    {
        if (isTurnBG != null)
            isTurnBG.SetActive(isTurn);
    }

    public void SetEmoticon(int emoticonIndex)
    {
        if (emoticonSprite == null)
            return;
        emoticonSprite.spriteName = EmoticonSpritePrefix + emoticonIndex.ToString(CultureInfo.InvariantCulture);
        UIHelper.ResetForwardTweener(emoticonSprite.gameObject);
        emoticonSprite.gameObject.SetActive(true);
    }

    private static void SetShown(Component? widget, bool shown)
    {
        if (widget != null)
            widget.gameObject.SetActive(shown);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
