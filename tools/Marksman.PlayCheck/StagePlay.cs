using System;
using System.Globalization;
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

    private readonly string dataFolder;
    private readonly GameDataBase data;

    public StagePlay(string dataFolder, GameDataBase data)
    {
        this.dataFolder = dataFolder;
        this.data = data;
    }

    public PlayResult Play(GamePlayMode mode, int? stage, AimPoint aim)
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
        var frames = 0;
        while (match.ResultsBuilt == 0 && frames++ < limit)
        {
            shooter.BeforeFrame(FrameTime * Time.timeScale);
            EngineLoop.Frame(FrameTime);
        }
        InputFeed.SetButton(0, false);

        var shots = match.mainPlayer?.ShotCount ?? 0;
        var score = match.stageController?.currentScore ?? 0;
        var failure = match.ResultsBuilt == 0
            ? $"the stage did not reach its result in {limit.ToString(CultureInfo.InvariantCulture)} frames ({shots.ToString(CultureInfo.InvariantCulture)} shots, state {match.gameFlowState})."
            : string.Empty;
        return new PlayResult(mode, index, shots, score, null, goldBefore, record.gold, HoldsGold(record.gold), failure);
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
