/*
 * Plays the end-of-match panel as a timed sequence of sounds, waits and objects switched on or
 * off. A caller runs one of two routines: the stake version, which adds the prize and coins, or
 * the offline version, which swaps in fixed icons and hides flags, prize and coins. Both step
 * through the same shared middle part, which lights trophies from the per-set winners and reads
 * the shoot-off state from the network manager, so that state must still be in place when the
 * panel plays. Scene references may be left null; the helpers then skip them.
 */
using System.Collections;
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match.Turns;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Interface;

/// <summary>
/// The result panel of a turn match. It only presents what the match controller decided and booked:
/// the set trophies one by one, the shoot-off distances, the winner's effect and confetti, and in a
/// stake match the prize counted down into the winner's coins.
/// </summary>
public class MultiResultController : MonoBehaviour
{
    public const string BlueIconPath = "Graphics/Texture/man_icon_blue";
    public const string RedIconPath = "Graphics/Texture/man_icon_red";
    public const string MissText = "MISS";

    public UILabel? prizeLabel;
    public GameObject? p1_winnerEffect;
    public GameObject? p2_winnerEffect;
    public GameObject? p1_coin;
    public GameObject? p2_coin;
    public UILabel? p1_name;
    public UILabel? p2_name;
    public UITexture? p1_icon;
    public UITexture? p2_icon;
    public UISprite? p1_flag;
    public UISprite? p2_flag;
    /// <summary>
    /// Indexes from 0 hold the set trophies; index 3 holds the shoot-off distance entry.
    /// </summary>
    public GameObject?[] p1_trophys = new GameObject?[4];
    public GameObject?[] p2_trophys = new GameObject?[4];
    public GameObject? winConfetti;
    public GameObject? CloseButton;
    public GameObject? prizeGroup;

    /// <summary>
    /// Neither result routine turns the button back on.
    /// </summary>
    protected override void Awake() => Show(CloseButton, false);

    /// <summary>The text of a shoot-off distance: two decimals at most with "CM", or "MISS" for a miss or a time-out.</summary>
    public static string DistanceText(float distance) =>
        distance == float.MaxValue ? MissText : distance.ToString("0.##", CultureInfo.InvariantCulture) + "CM";

    /// <summary>The prize of the stake match being played: its entry of the prize table.</summary>
    public static int PrizeOf(GamePlayMode mode)
    {
        // Counts modes from Multi_1, so Multi_1 itself reads entry 0 and the next enum value entry
        // 1. The prize table must keep the order of the enum.
        var index = (int)mode - (int)GamePlayMode.Multi_1;
        // A mode outside the table gives 0 instead of throwing.
        return index >= 0 && index < Common.multiPrize.Length ? Common.multiPrize[index] : 0;
    }

    public IEnumerator ShowResult(bool isMainPlayerWin, int[] winSetTrophy, bool isRivalDisconnected)
    {
        SoundManager.Instance.PlaySFX("std_ingame_pvpresult", 0f, false);
        Show(prizeGroup, true);
        // A rival who left loses whatever the caller passed; this must come before the winner's
        // effect and coins are chosen.
        if (isRivalDisconnected)
            isMainPlayerWin = true;
        var prize = PrizeOf(GameManager.Instance.gamePlayMode);
        if (prizeLabel != null)
            prizeLabel.text = NumberTexts.WithSeparatorsOrEmpty(prize);
        // Stepped by hand so that its waits are passed on as this routine's own, and the confetti
        // starts only after it has ended.
        var common = Present(isMainPlayerWin, winSetTrophy);
        while (common.MoveNext())
            yield return common.Current;
        Show(winConfetti, true);
        yield return new WaitForSeconds(1f);
        Show(p1_coin, isMainPlayerWin);
        Show(p2_coin, !isMainPlayerWin);
        // The countdown runs beside this routine, with no listener to call at its end. Without a
        // counter on the label's object, the label keeps showing the full prize.
        if (prizeLabel != null && prizeLabel.GetComponent<DecreaseCountLabel>() is { } counter)
            StartCoroutine(counter.StartCounter(prize, 1.5f, null, string.Empty));
        SoundManager.Instance.PlaySFX("sys_coin", 0f, false);
        // As long as the countdown, so this routine doesn't finish well ahead of it.
        yield return new WaitForSeconds(1.5f);
    }

    public IEnumerator ShowResultOfflineBattle(bool isMainPlayerWin, int[] winSetTrophy)
    {
        SoundManager.Instance.PlaySFX("std_ingame_pvpresult", 0f, false);
        // The icon keeps its current texture if the resource doesn't load as a texture.
        if (p1_icon != null && Common.ResourceLoad(BlueIconPath) is Texture2D blue)
            p1_icon.mainTexture = blue;
        if (p2_icon != null && Common.ResourceLoad(RedIconPath) is Texture2D red)
            p2_icon.mainTexture = red;
        Show(prizeGroup, false);
        Show(p1_flag?.gameObject, false);
        Show(p2_flag?.gameObject, false);
        Show(prizeLabel?.gameObject, false);
        Show(p1_coin, false);
        Show(p2_coin, false);
        var common = Present(isMainPlayerWin, winSetTrophy);
        while (common.MoveNext())
            yield return common.Current;
        Show(winConfetti, true);
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>The trophies set by set, the shoot-off distances when there was one, then the winner's effect.</summary>
    private IEnumerator Present(bool isMainPlayerWin, int[] winSetTrophy)
    {
        for (var set = 0; set < TurnRules.SetCount && set < winSetTrophy.Length; set++)
        {
            var winner = winSetTrophy[set];
            // The first unplayed set ends the list, so later entries aren't looked at.
            if (winner == TurnRules.NotPlayed)
                break;
            // Each side is lit unless the other side won, so a set won by neither lights both
            // trophies.
            Show(Entry(p1_trophys, set), winner != TurnRules.RivalSide);
            Show(Entry(p2_trophys, set), winner != TurnRules.DeviceSide);
            SoundManager.Instance.PlaySFX("std_ingame_ui_impact", 0.2f, false);
            // With three sets played and no shoot-off, the waits add up to 3 x 1 + 0.5 + 0.3 = 3.8
            // seconds; a shoot-off adds 1 more.
            yield return new WaitForSeconds(1f);
        }
        var network = NetworkManager.Instance;
        if (network.isDeathMatch)
        {
            SetDistance(Entry(p1_trophys, 3), network.mainPlayerDMDist);
            SetDistance(Entry(p2_trophys, 3), network.rivalPlayerDMDist);
            SoundManager.Instance.PlaySFX("std_ingame_ui_impact", 0.2f, false);
            yield return new WaitForSeconds(1f);
        }
        yield return new WaitForSeconds(0.5f);
        Show(p1_winnerEffect, isMainPlayerWin);
        Show(p2_winnerEffect, !isMainPlayerWin);
        SoundManager.Instance.PlaySFX("std_ingame_ui_impact", 0.3f, false);
        yield return new WaitForSeconds(0.3f);
    }

    private static void SetDistance(GameObject? entry, float distance)
    {
        if (entry == null)
            return;
        // The true argument includes inactive children, needed because the entry may still be
        // hidden; its text is set before it appears.
        if (entry.GetComponentInChildren<UILabel>(true) is { } label)
            label.text = DistanceText(distance);
        entry.SetActive(true);
    }

    /// <summary>
    /// A short array gives null, which the callers ignore; the index must not be negative.
    /// </summary>
    private static GameObject? Entry(GameObject?[] entries, int index) => index < entries.Length ? entries[index] : null;

    private static void Show(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
