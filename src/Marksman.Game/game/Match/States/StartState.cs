using System.Collections;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match.States;

/// <summary>The opening of a game by mode, until the shooter has control.</summary>
internal sealed class StartState : MatchState
{
    /// <summary>Yielded by an opening when the game ended during its wait: the opening stops there.</summary>
    private static readonly object Abandoned = new();

    public StartState(InGameManager match) : base(match) { }

    public override IEnumerator Work()
    {
        Match.mainPlayer?.SetWaitPosition();
        Match.rivalPlayer?.SetWaitPosition();
        SoundManager.Instance.PlaySFX("std_ingame_stagestart", 0f, false);
        Match.mainPlayer?.ResetPlayer(Common.nowStageData?.limitBullet ?? 0);
        var opening = GameManager.Instance.gamePlayMode switch
        {
            GamePlayMode.Single_Stage => OpenStage(),
            GamePlayMode.Single_Mode or GamePlayMode.Single_Mini => OpenRace(),
            _ => OpenTurnMatch(),
        };
        while (opening.MoveNext())
        {
            if (ReferenceEquals(opening.Current, Abandoned))
                yield break;
            yield return opening.Current;
        }
        Match.apearBonusCount = 0;
        Match.isGameStart = true;
    }

    /// <summary>The stage number on the banner, the camera's move to the firing line, then control.</summary>
    private IEnumerator OpenStage()
    {
        var startGroup = Match.startGroup;
        UIHelper.ResetForwardTweener(startGroup);
        Match.SetShown(startGroup, true);
        startGroup?.GetComponent<AudoDelayDeactive>()?.Reset();
        Match.Interface.SetStartGroupText(((Common.nowStageData?.index ?? 0) + 1).ToString(CultureInfo.InvariantCulture));
        var player = Match.mainPlayer;
        if (player != null)
            yield return player.StartCoroutine(player.StartDirection());
        Match.OnChangeWind(Vector3.zero);
        yield return new WaitForSeconds(1.4f);
        if (!Match.isGamePlaying)
        {
            yield return Abandoned;
            yield break;
        }
        if (MatchMode.IsTutorial)
            Match.SetShown(Match.tutorial_1_EquipRifle_Desc, true);
        BeginPlay();
        if (MatchMode.IsTutorial)
        {
            Match.SetShown(Match.exitButton, false);
            Match.SetShown(Match.changeWeaponButton, false);
            Match.SetShown(Match.disableWindUseItemButton, false);
            Match.SetShown(Match.zoomUseItemButton, false);
        }
    }

    /// <summary>The time race and the mini game: ready, go, then control.</summary>
    private IEnumerator OpenRace()
    {
        var player = Match.mainPlayer;
        if (player != null)
            player.StartCoroutine(player.StartDirection());
        Match.SetShown(Match.readyLabel, true);
        ZelkUtil.ResetTweener(Match.readyLabel);
        Match.readyLabel?.GetComponent<AudoDelayDeactive>()?.Reset();
        yield return new WaitForSeconds(1.7f);
        if (!Match.isGamePlaying)
        {
            yield return Abandoned;
            yield break;
        }
        Match.SetShown(Match.goLabel, true);
        ZelkUtil.ResetTweener(Match.goLabel);
        Match.goLabel?.GetComponent<AudoDelayDeactive>()?.Reset();
        Match.OnChangeWind(Vector3.zero);
        BeginPlay();
    }

    /// <summary>
    /// A turn match: both shooters armed, the stage running, the side that shoots first set, and on
    /// one device or against the simulated rival the first turn begun; control comes with each turn.
    /// </summary>
    private IEnumerator OpenTurnMatch()
    {
        Match.rivalPlayer?.ResetPlayer(Common.nowStageData?.limitBullet ?? 0);
        StartStage();
        var network = NetworkManager.Instance;
        network.isMyTurn = network.isFirstPlayer;
        Match.isInitialize = true;
        network.SendLoadingCompelte();
        if (MatchMode.IsOfflineBattle)
            Match.SetShown(Match.exitButton, true);
        if (MultiAIManager.Instance.isMultiAIStart || MatchMode.IsOfflineBattle)
            Enter(InGameFlowState.Network_Wait);
        yield break;
    }

    /// <summary>The stage's opening and its per-frame logic, which replaces any still running.</summary>
    private void StartStage()
    {
        var stage = Match.stageController;
        if (stage == null)
            return;
        Match.StartCoroutine(stage.ReadyGame());
        if (Match.stageControlLogicUpdate != null)
            Match.StopCoroutine(Match.stageControlLogicUpdate);
        Match.stageControlLogicUpdate = Match.StartCoroutine(stage.LogicUpdate());
    }

    /// <summary>Control on, the stage's opening and its per-frame logic started, the clock and exit shown.</summary>
    private void BeginPlay()
    {
        if (Match.mainPlayer != null)
            Match.mainPlayer.isPlayerControl = true;
        Match.Interface.SetShotButtonsEnabled(true);
        StartStage();
        Match.SetShown(Match.exitButton, !NetworkManager.Instance.isConnected && !MultiAIManager.Instance.isMultiAIStart);
        Match.SetShown(Match.inGameTimmerObject, (Common.nowStageData?.limitTime ?? 0) > 0);
    }
}
