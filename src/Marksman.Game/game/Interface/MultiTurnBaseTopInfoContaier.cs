using System;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;

namespace Marksman.Game.InGame.Interface;

/// <summary>
/// The top bar of the turn-based modes: the two sides' panels and the turn timer, which counts
/// down on the physics step and, when the time is up, calls its listener's handler by name once.
/// </summary>
public class MultiTurnBaseTopInfoContaier : MonoBehaviour
{
    /// <summary>Entry 0 the device's player, entry 1 the rival or the second player.</summary>
    public PlayerInfoContainer?[] playerInfos = new PlayerInfoContainer?[2];
    public UISprite? timmerSprite;
    public UILabel? timmerLabel;
    public UILabel? setLabel;
    public UILabel? offlineBattleSetLabel;
    public float currentTime;
    public bool isStartTimmer;
    public GameObject? eventListener;
    public string eventListenerFunction = string.Empty;
    public GameObject? timmer;
    public GameObject? offLineBattleTimmer;

    /// <summary>The offline battle shows its own timer group; every other mode the stake match's.</summary>
    public void Initialize()
    {
        var offline = GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle;
        if (timmer != null)
            timmer.SetActive(!offline);
        if (offLineBattleTimmer != null)
            offLineBattleTimmer.SetActive(offline);
    }

    public void ResetScore(bool myPlayer, int addScore) => Panel(myPlayer)?.ResetScore(addScore);

    public void SetShootOffValue(bool myPlayer, float value) => Panel(myPlayer)?.SetShootOffValue(value);

    public void ResetShootOfValue(bool myPlayer) => Panel(myPlayer)?.ResetShootOffValue();

    /// <summary>A full turn's time on a stopped timer, and the turn mark on the side that plays.</summary>
    public void ResetTimmer(bool isMyPlayer)
    {
        if (timmerSprite != null)
            timmerSprite.fillAmount = 1f;
        // Written into the label's own buffer: every turn starts the timer again.
        timmerLabel?.SetNumber(Common.multiMaxTime);
        isStartTimmer = false;
        currentTime = Common.multiMaxTime;
        playerInfos[0]?.SetTurrn(isMyPlayer);
        playerInfos[1]?.SetTurrn(!isMyPlayer);
    }

    public void StartTimmer() => isStartTimmer = true;

    public void PauseTimmer() => isStartTimmer = false;

    protected override void FixedUpdate()
    {
        if (!isStartTimmer)
            return;
        currentTime = MathF.Max(0f, currentTime - Time.fixedDeltaTime);
        if (timmerSprite != null)
            timmerSprite.fillAmount = Common.multiMaxTime > 0f ? currentTime / Common.multiMaxTime : 0f;
        if (timmerLabel != null)
            timmerLabel.text = NumberTexts.Decimal(SecondsShown(currentTime));
        if (currentTime <= 0f)
        {
            // Stopped before the handler runs, so a handler that starts the next turn's timer keeps it running.
            isStartTimmer = false;
            if (eventListener != null)
                eventListener.SendMessage(eventListenerFunction);
        }
    }

    /// <summary>The whole seconds shown for the time left: the number drops to n once less than n + 0.1 seconds are left.</summary>
    internal static int SecondsShown(float timeLeft) => (int)Math.Round(timeLeft + 0.4d, MidpointRounding.AwayFromZero);

    private PlayerInfoContainer? Panel(bool myPlayer) => playerInfos[myPlayer ? 0 : 1];
}
