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

namespace Marksman.PlayCheck;

/// <summary>
/// Plays one stage headless from the lobby's launch to its result, on a clock stepped by hand,
/// with the player's record from the data folder, then reads the record back from the preference file.
/// </summary>
internal sealed class StagePlay
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Frames before a stage that has not reached its result counts as stuck: over two minutes of play beyond its clock.</summary>
    private const int SpareFrames = 8000;

    /// <summary>Frames the scene gets to set the match up.</summary>
    private const int StartFrames = 10;

    /// <summary>Frames a result gets for its sounds, medal wait, experience count and level-ups before its buttons show.</summary>
    private const int ResultFrames = 3000;

    private const string MatchResultButtons = "Buttons";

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
        var launch = StageLaunch.Prepare(mode, stage, data, out var index, out var reason);
        if (launch is null)
            return new PlayResult(mode, index, 0, 0, null, record.gold, record.gold, false, reason);
        // The lobby offers only what the player has reached; a new player is let in as if it had.
        record.currentStageIndex = Math.Max(record.currentStageIndex, StageLaunch.ProgressNeeded(mode, index));
        var goldBefore = record.gold;

        SceneManager.LoadScene(launch.mapSceneName);
        for (var frame = 0; frame < StartFrames && InGameManager.Current is not { isGamePlaying: true }; frame++)
            EngineLoop.Frame(FrameTime);
        var match = InGameManager.Current;
        if (match is null || !match.isGamePlaying || match.stageController is null)
            return new PlayResult(mode, index, 0, 0, null, goldBefore, record.gold, false,
                $"the match did not start in \"{launch.mapSceneName}\" with the stage \"{launch.stagePrefName}\".");

        var shooter = new ScriptedShooter(match, aim);
        var limit = (int)(launch.limitTime / FrameTime) + SpareFrames;
        var continued = string.Empty;
        var failure = PlayToResult(match, shooter, 1, limit);
        if (failure.Length == 0 && choice == ContinueChoice.Cash)
        {
            continued = "no";
            if (match.stageFailResultGroup is { activeSelf: true })
            {
                failure = ContinueWithCash(match);
                if (failure.Length == 0)
                {
                    continued = "cash";
                    shooter.Aim = AimPoint.Centre;
                    failure = PlayToResult(match, shooter, 2, limit);
                }
            }
        }
        if (failure.Length == 0)
            failure = WaitForButtons(match);

        var shots = match.mainPlayer?.ShotCount ?? 0;
        var score = match.stageController?.currentScore ?? 0;
        MedalType? medal = match.LastResultMedal == MedalType.Size ? null : match.LastResultMedal;
        return new PlayResult(mode, index, shots, score, medal, goldBefore, record.gold, HoldsGold(record.gold), failure) { Continued = continued };
    }

    /// <summary>Shoots until the match has built its <paramref name="results"/>-th result; the reason when it does not.</summary>
    private static string PlayToResult(InGameManager match, ScriptedShooter shooter, int results, int limit)
    {
        var frames = 0;
        while (match.ResultsBuilt < results && frames++ < limit)
        {
            shooter.BeforeFrame(FrameTime * Time.timeScale);
            EngineLoop.Frame(FrameTime);
        }
        InputFeed.SetButton(0, false);
        if (match.ResultsBuilt >= results)
            return string.Empty;
        var shots = match.mainPlayer?.ShotCount ?? 0;
        return $"the stage did not reach its result in {limit.ToString(CultureInfo.InvariantCulture)} frames ({shots.ToString(CultureInfo.InvariantCulture)} shots, state {match.gameFlowState}).";
    }

    /// <summary>Presses the failure screen's paid continue and the OK of its question, as a player would.</summary>
    private static string ContinueWithCash(InGameManager match)
    {
        match.OnStageContinueUseCash();
        if (PopupDialogController.Current is not { } question)
            return "the paid continue opened no question.";
        question.OnConfirm();
        for (var frame = 0; frame < StartFrames && !match.isGamePlaying; frame++)
            EngineLoop.Frame(FrameTime);
        return match.isGamePlaying && match.stageFailResultGroup is not { activeSelf: true }
            ? string.Empty
            : "the paid continue did not take the stage back into play.";
    }

    /// <summary>Lets the result's counts and waits run until its buttons are offered.</summary>
    private static string WaitForButtons(InGameManager match)
    {
        for (var frame = 0; frame < ResultFrames; frame++)
        {
            if (ResultButtonsShown(match))
                return string.Empty;
            EngineLoop.Frame(FrameTime);
        }
        return $"the result's buttons did not show in {ResultFrames.ToString(CultureInfo.InvariantCulture)} frames.";
    }

    private static bool ResultButtonsShown(InGameManager match) =>
        new[] { match.rushResultGroup, match.stageSuccessResultGroup, match.stageFailResultGroup }
            .Any(group => group is { activeSelf: true } && group.transform.Find(MatchResultButtons)?.gameObject.activeSelf == true);

    /// <summary>The player's record as the start-up makes it: the stored one, or a new player saved at once.</summary>
    internal static UserInfo LoadRecord()
    {
        var record = new UserInfo();
        Common.mainUserInfo = record;
        record.LoadData();
        return Common.mainUserInfo ?? record;
    }

    /// <summary>Whether the record stored in the preference file, read afresh, holds <paramref name="gold"/>.</summary>
    internal bool HoldsGold(int gold)
    {
        PlayerPrefs.Save();
        PlayerPrefs.Open(dataFolder);
        Prefs.Initialize();
        var text = SecurityPlayerPrefs.GetString(UserInfo.SaveKey, string.Empty);
        if (text.Length == 0)
            return false;
        try
        {
            return Serializer.Deserialize<UserInfo>(text) is { } stored && stored.gold == gold;
        }
        catch (System.IO.InvalidDataException)
        {
            return false;
        }
    }
}
