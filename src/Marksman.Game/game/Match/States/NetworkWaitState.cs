/*
 * Opens each turn of a turn match as one long routine that settles what the previous shots decided
 * before anyone may shoot again. Work sets boards and wind, then steps through EndSet and
 * ShowBanner, and finishes by giving control and opening the turn. Scores, sets and the shoot-off
 * flag live in NetworkManager, while TurnRules decides from them when a set or the match ends.
 * Because the match can end during a wait, isGamePlaying is tested again after the waits before
 * play goes on.
 */
using System.Collections;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Match.Turns;
using Marksman.Game.InGame.Rival;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.InGame.Match.States;

/// <summary>
/// The start of a turn of a turn match: the boards opened for the side in play, the turn's wind,
/// at every second exchange the set's end (and perhaps the match's), the shoot-off when the sets
/// are even, the turn banner, then control and the turn timer.
/// </summary>
internal sealed class NetworkWaitState : MatchState
{
    public const string ShootOffNoticePath = "Prefabs/UI/ShootOffNoticePopup";
    public const string TurnLabelName = "TurnLabel";

    public static readonly Color DeviceTurnColour = UIHelper.ColorPercentFromBinary(0f, 223f, 255f, 210f);
    public static readonly Color RivalTurnColour = UIHelper.ColorPercentFromBinary(255f, 0f, 80f, 210f);

    public NetworkWaitState(InGameManager match) : base(match) { }

    private static NetworkManager Network => NetworkManager.Instance;

    public override IEnumerator Work()
    {
        var network = Network;
        // Match.Turns may refuse this turn count, and the routine then ends before it has touched
        // boards, wind or scores.
        if (!Match.isGamePlaying || !Match.Turns.TryBeginTurnStart(network.turnCount))
            yield break;
        Match.SetShown(Match.rivalTurnAlertUI, false);
        // FlyBulletState hides the exit button with every shot, so an offline battle needs it
        // shown again at each turn.
        if (MatchMode.IsOfflineBattle)
            Match.SetShown(Match.exitButton, true);
        Match.StageObjectResetPosition();
        OpenBoardOfSideInPlay(network.isMyTurn);
        DrawTurnWind(network);
        Match.SetShown(Match.windContainer, false);
        var main = Match.mainPlayer;
        var rival = Match.rivalPlayer;
        main?.SetWaitPosition();
        rival?.SetWaitPosition();
        Match.SetShown(main?.gameObject, network.isMyTurn);
        Match.SetShown(rival?.gameObject, !network.isMyTurn);

        // At count zero no turn has been played, so there is no aim to renew and no set to close.
        if (network.turnCount != 0f)
        {
            if (main != null)
            {
                FreshAim(main);
                main.SetWaitPosition();
            }
            if (TurnRules.EndsSet(network.turnCount, network.isDeathMatch))
            {
                var setEnd = EndSet(network);
                // EndSet is stepped by hand inside this routine, so its waits are passed on to the
                // engine and the test below follows directly on its last step.
                while (setEnd.MoveNext())
                    yield return setEnd.Current;
                // Both tests matter: the flow state changes before NetworkEndState's work clears
                // isGamePlaying, so the flag alone could still read true after EndSet has
                // requested the match's end.
                if (!Match.isGamePlaying || Match.gameFlowState == InGameFlowState.Network_End)
                    yield break;
            }
        }

        if (TurnRules.AtShootOffCheck(network.setTurn, network.turnCount))
        {
            // The first pass only switches the shoot-off on and announces it. Later passes compare
            // the two distances, and a null answer means still undecided, so the turn goes on as
            // usual.
            if (!network.isDeathMatch)
            {
                network.isDeathMatch = true;
                Match.multiTunbaseInfoTop?.ResetShootOfValue(true);
                Match.multiTunbaseInfoTop?.ResetShootOfValue(false);
                ShowShootOffNotice();
                yield return new WaitForSeconds(4f);
            }
            else if (TurnRules.ShootOffWon(network.mainPlayerDMDist, network.rivalPlayerDMDist) is { } won)
            {
                // The result must be stored before Network_End is requested, because that state
                // reads isMyWin to pay the prize and show the panel.
                network.isMyWin = won;
                Enter(InGameFlowState.Network_End);
                yield break;
            }
        }
        if (!Match.isGamePlaying)
            yield break;

        var banner = ShowBanner(network);
        while (banner.MoveNext())
            yield return banner.Current;
        if (!Match.isGamePlaying)
            yield break;
        Match.SetShown(Match.playerTurnGroup, false);
        // The wind is applied only now, after the banner, and its display stays hidden when the
        // upper bound is zero.
        Match.OnChangeWind(Match.netRivalWind);
        Match.SetShown(Match.windContainer, Match.windMaxValue != 0f);
        Match.stageController?.AllStopMoveTarget(false);
        // The previous shot's bullet is removed and its reference cleared before anyone gets
        // control.
        if (Match.bulletController != null)
        {
            EngineObject.Destroy(Match.bulletController);
            Match.bulletController = null;
        }
        GiveControl(network);
        Match.Turns.OpenTurn();
        if (MatchMode.IsStakeMatch)
        {
            Match.multiTunbaseInfoTop?.StartTimmer();
            Match.SetShown(Match.rivalTurnAlertUI, !network.isMyTurn);
        }
    }

    /// <summary>Only the board of the side in play is open; the other stands behind its block.</summary>
    private void OpenBoardOfSideInPlay(bool myTurn)
    {
        var stage = Match.stageController?.transform;
        Match.SetShown(stage?.Find(StageTemplates.MyBoardName + "/" + StageTemplates.BlockGuardName)?.gameObject, !myTurn);
        Match.SetShown(stage?.Find(StageTemplates.RivalBoardName + "/" + StageTemplates.BlockGuardName)?.gameObject, myTurn);
    }

    /// <summary>
    /// The device's turn draws the wind and tells the rival; the simulated rival's turn draws its own;
    /// the second player of a battle on one device shoots in the wind of the first player's turn before it.
    /// </summary>
    private void DrawTurnWind(NetworkManager network)
    {
        // When neither branch applies, netRivalWind is left as it stands; in an offline battle
        // that is how the second player inherits the first player's wind.
        if (network.isMyTurn)
        {
            Match.netRivalWind = ToVector3(Match.CreateWindVector(Match.windMinValue, Match.windMaxValue));
            Match.SendStartWait(Match.netRivalWind);
        }
        else if (MultiAIManager.Instance.isMultiAIStart)
        {
            Match.netRivalWind = ToVector3(Match.CreateWindVector(Match.windMinValue, Match.windMaxValue));
        }
    }

    /// <summary>
    /// Closes the set in play. The winner is worked out before the scores are cleared, shown for 1
    /// second, then the trophies for 1.5 more. Only then is the result recorded and setTurn
    /// advanced. If that decides the match, Network_End is requested, and the caller must check for
    /// it.
    /// </summary>
    private IEnumerator EndSet(NetworkManager network)
    {
        var winner = TurnRules.SetWinner(network.myScore, network.rivalScore);
        for (var i = 0; i < Match.player_WinEffectObject.Length; i++)
            Match.SetShown(Match.player_WinEffectObject[i], i == winner);
        var group = Match.setWinnerGroup;
        if (group != null)
        {
            SetChildLabel(group, TurnLabelName, TurnRules.SetText(StringDatabase.GetString("UI_MultiBattleSet"), network.setTurn));
            SetChildLabel(group, "Player1ScoreLabel", Marksman.Game.InGame.Interface.NumberTexts.WithSeparators(network.myScore));
            SetChildLabel(group, "Player2ScoreLabel", Marksman.Game.InGame.Interface.NumberTexts.WithSeparators(network.rivalScore));
            UIHelper.ResetForwardTweener(group);
            group.SetActive(true);
        }
        SoundManager.Instance.PlaySFX("std_clearstage", 0f, false);
        Match.SetShown(Match.confettiEffect, winner == TurnRules.DeviceSide);
        yield return new WaitForSeconds(1f);

        var top = Match.multiTunbaseInfoTop;
        if (top != null)
        {
            // A draw is handled apart because it names no single side. Otherwise the winner is an
            // index, and (winner + 1) % 2 gives the other side: 0 gives 1, and 1 gives 0.
            if (winner == TurnRules.Draw)
            {
                top.playerInfos[0]?.SetWinTrophy(true);
                top.playerInfos[1]?.SetWinTrophy(true);
            }
            else
            {
                top.playerInfos[winner]?.SetWinTrophy(true);
                top.playerInfos[(winner + 1) % 2]?.SetWinTrophy(false);
            }
        }
        SoundManager.Instance.PlaySFX("std_ingame_ui_impact", 0.5f, false);
        yield return new WaitForSeconds(1.5f);

        Match.SetShown(group, false);
        Match.SetShown(Match.confettiEffect, false);
        network.ResetScore();
        // The result goes under the old set number, so this must come before the increment: with
        // setTurn at 1, entry 1 is written and MatchWonOnSets then receives 2. A set beyond the
        // array's length is not recorded, though the number still advances.
        if (network.setTurn < network.turnWinInfo.Length)
            network.turnWinInfo[network.setTurn] = winner;
        top?.ResetScore(false, 0);
        top?.ResetScore(true, 0);
        network.setTurn += 1;
        if (TurnRules.MatchWonOnSets(network.turnWinInfo, network.setTurn) is { } won)
        {
            network.isMyWin = won;
            Enter(InGameFlowState.Network_End);
        }
    }

    private void ShowShootOffNotice()
    {
        // A missing template only logs an error; the match goes on, and the caller's 4-second
        // pause still runs.
        if (Core.Common.ResourceLoad<GameObject>(ShootOffNoticePath) is not { } template)
        {
            Debug.LogError("Not found the shoot-off notice : " + ShootOffNoticePath);
            return;
        }
        var parent = Match.uiPopupCenterPanel != null ? Match.uiPopupCenterPanel.transform : null;
        var notice = EngineObject.Instantiate(template, parent);
        notice.transform.localPosition = Vector3.zero;
        notice.transform.localScale = Vector3.one;
    }

    /// <summary>
    /// Resets the timer display and shows whose turn it is for 2.5 seconds. The banner is left open
    /// at the end, and Work hides it after checking that the match is still on. The wait applies
    /// even when there is no banner object.
    /// </summary>
    private IEnumerator ShowBanner(NetworkManager network)
    {
        Match.multiTunbaseInfoTop?.ResetTimmer(network.isMyTurn);
        var banner = Match.playerTurnGroup;
        if (banner != null && banner.GetComponentInChildren<Marksman.Engine.UI.UISprite>(true) is { } sprite)
            sprite.color = network.isMyTurn ? DeviceTurnColour : RivalTurnColour;
        var setText = TurnRules.SetText(StringDatabase.GetString("UI_MultiBattleSet"), network.setTurn);
        var top = Match.multiTunbaseInfoTop;
        // An offline battle has its own set label in the top bar.
        var setLabel = MatchMode.IsOfflineBattle ? top?.offlineBattleSetLabel : top?.setLabel;
        if (setLabel != null)
            setLabel.text = setText;
        if (banner != null)
        {
            SetChildLabel(banner, TurnLabelName, TurnRules.BannerText(StringDatabase.GetString("UI_MultiBattleNowSet"), network.setTurn, network.turnCount, network.isDeathMatch));
            banner.SetActive(true);
            UIHelper.ResetForwardTweener(banner);
        }
        yield return new WaitForSeconds(2.5f);
    }

    /// <summary>
    /// The side whose turn it is gets control: on one device by the count of shots, against a
    /// networked rival only the device's own player, on its own turns.
    /// </summary>
    private void GiveControl(NetworkManager network)
    {
        var main = Match.mainPlayer;
        var rival = Match.rivalPlayer;
        if (MultiAIManager.Instance.isMultiAIStart || MatchMode.IsOfflineBattle)
        {
            var first = TurnRules.FirstSideShoots(network.turnCount);
            if (main != null)
                main.isPlayerControl = first;
            if (rival != null)
                rival.isPlayerControl = !first;
            // Against the simulated rival the shot buttons work only on the device's turn; in an
            // offline battle both players use the same buttons, so they stay enabled.
            Match.Interface.SetShotButtonsEnabled(first || MatchMode.IsOfflineBattle);
        }
        else
        {
            if (main != null)
                main.isPlayerControl = network.isMyTurn;
            if (rival != null)
                rival.isPlayerControl = false;
            Match.Interface.SetContButtonEnabled(false);
        }
    }

    /// <summary>
    /// Turns the player to a slightly random aim, up to 2 degrees either way in pitch and then in
    /// yaw. The rotation is reset first so that the offsets of successive turns do not add up.
    /// </summary>
    private static void FreshAim(PlayerManager player)
    {
        var aim = player.transform;
        aim.localRotation = Quaternion.identity;
        aim.Rotate(Vector3.right, EngineRandom.Range(-2f, 2f), Space.Self);
        aim.Rotate(Vector3.up, EngineRandom.Range(-2f, 2f), Space.Self);
    }

    private static void SetChildLabel(GameObject group, string name, string text)
    {
        // A group without a child of that name is left unchanged, with no error.
        if (group.transform.Find(name) is { } child)
            MatchInterface.SetLabel(child.gameObject, text);
    }

    private static Vector3 ToVector3(Vector2 wind) => new(wind.x, wind.y, 0f);
}
