using System;
using System.Globalization;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;

namespace Marksman.PlayScripts;

/// <summary>
/// Plays one stage headless from the lobby, launched through its buttons, to its result, on a clock stepped by hand,
/// with the player's record from the data folder, then reads the record back from the preference file.
/// </summary>
public sealed class StagePlay
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Frames before a stage that has not reached its result counts as stuck: over two minutes of play beyond its clock.</summary>
    private const int SpareFrames = 8000;

    /// <summary>Frames the scene gets to set the match up.</summary>
    private const int StartFrames = 10;

    private const string PaidContinuePath = "ContinueButtonGroups/ContinueButtonUseCash";

    private readonly string dataFolder;
    private readonly GameDataBase data;

    public StagePlay(string dataFolder, GameDataBase data)
    {
        this.dataFolder = dataFolder;
        this.data = data;
    }

    public PlayResult Play(GamePlayMode mode, int? stage, AimPoint aim, ContinueChoice choice)
    {
        var record = LoadRecord();
        if (StageLaunch.Check(mode, stage, data, out var reason) is not { } index)
            return new PlayResult(mode, stage ?? 0, 0, 0, null, record.gold, record.gold, false, reason);
        // The lobby offers only what the player has reached; a new player is let in as if it had.
        var reached = record.currentStageIndex;
        record.currentStageIndex = Math.Max(reached, StageLaunch.ProgressNeeded(mode, index, data));
        var raised = record.currentStageIndex > reached
            ? string.Create(CultureInfo.InvariantCulture, $"stage:{reached}->{record.currentStageIndex}")
            : string.Empty;
        var goldBefore = record.gold;

        var player = new ScriptedPlayer(FrameTime);
        SceneManager.LoadScene(LobbyRoute.LobbyScene);
        var failure = LobbyRoute.WaitForLobby(player);
        if (failure.Length == 0)
            failure = StageLaunch.Start(player, mode, index);
        if (failure.Length > 0 || InGameManager.Current is not { } match || Common.nowStageData is not { } launch)
            return new PlayResult(mode, index, 0, 0, null, goldBefore, record.gold, false, failure.Length > 0 ? failure : "the lobby's launch started no match.") { Raised = raised };

        var shooter = new ScriptedShooter(match, aim);
        var limit = (int)(launch.limitTime / FrameTime) + SpareFrames;
        var continued = string.Empty;
        failure = ResultScreen.PlayToResult(player, match, shooter, 1, limit);
        if (failure.Length == 0 && choice == ContinueChoice.Cash)
        {
            continued = "no";
            if (match.stageFailResultGroup is { activeSelf: true })
            {
                failure = ContinueWithCash(player, match);
                if (failure.Length == 0)
                {
                    continued = "cash";
                    shooter.Aim = AimPoint.Centre;
                    failure = ResultScreen.PlayToResult(player, match, shooter, 2, limit);
                }
            }
        }
        if (failure.Length == 0)
            failure = ResultScreen.WaitForButtons(player, match);

        var shots = match.mainPlayer?.ShotCount ?? 0;
        var score = match.stageController?.currentScore ?? 0;
        MedalType? medal = match.LastResultMedal == MedalType.Size ? null : match.LastResultMedal;
        return new PlayResult(mode, index, shots, score, medal, goldBefore, record.gold, HoldsGold(record.gold), failure) { Continued = continued, Raised = raised };
    }

    /// <summary>Taps the failure screen's paid continue and the OK of its question, as a player would.</summary>
    private static string ContinueWithCash(ScriptedPlayer player, InGameManager match)
    {
        if (match.stageFailResultGroup?.transform.Find(PaidContinuePath)?.gameObject is not { } button || !ScriptedPlayer.Shows(button))
            return "the failure screen shows no paid continue.";
        player.Tap(button);
        if (PopupDialogController.Current?.dialogButtons?.transform.Find(PopupDialogController.ConfirmButtonName)?.gameObject is not { } ok)
            return "the paid continue opened no question.";
        player.Tap(ok);
        player.Until(() => match.isGamePlaying, StartFrames);
        return match.isGamePlaying && match.stageFailResultGroup is not { activeSelf: true }
            ? string.Empty
            : "the paid continue did not take the stage back into play.";
    }

    /// <summary>The player's record as the start-up makes it: the stored one, or a new player saved at once.</summary>
    internal static UserInfo LoadRecord()
    {
        var record = new UserInfo();
        Common.mainUserInfo = record;
        record.LoadData();
        return Common.mainUserInfo ?? record;
    }

    /// <summary>Whether the record stored in the preference file, read afresh, holds <paramref name="gold"/>.</summary>
    internal bool HoldsGold(int gold) => StoredRecord.Read(dataFolder) is { } stored && stored.gold == gold;
}
