using Marksman.Engine.Maths;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.PlayCheck;

/// <summary>
/// The launch the lobby makes for a mode: the play mode set on the game manager and the stage
/// record handed to the match (the map scene and the template come from it). Each mode the check
/// can play has its entry here.
/// </summary>
internal static class StageLaunch
{
    /// <summary>Prepares the launch of <paramref name="mode"/>; null with the reason when it cannot be made.</summary>
    public static StageData? Prepare(GamePlayMode mode, int? stage, GameDataBase data, out int index, out string reason)
    {
        reason = string.Empty;
        index = stage ?? 0;
        switch (mode)
        {
            case GamePlayMode.Single_Stage:
                index = stage ?? 1;
                if (!data.stageDatase.TryGetValue(index, out var row))
                {
                    reason = $"the stage table has no stage {index} (0 to {data.stageDatase.Count - 1}).";
                    return null;
                }
                return Launch(mode, row);
            case GamePlayMode.Single_Mode:
                if (!data.singleModeDatase.TryGetValue(index, out var race))
                {
                    reason = $"the time-race table has no row {index} (0 to {data.singleModeDatase.Count - 1}).";
                    return null;
                }
                Common.singleModeData = race;
                return Launch(mode, RushRecord(race, race.stagePrefName + "_" + EngineRandom.Range(0, 2).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            case GamePlayMode.Single_Mini:
                if (data.singleMiniDatase is not { } mini)
                {
                    reason = "the game data has no mini game.";
                    return null;
                }
                index = mini.index;
                Common.singleModeData = mini;
                return Launch(mode, RushRecord(mini, mini.stagePrefName));
            default:
                reason = $"playing {mode} is not supported yet.";
                return null;
        }
    }

    /// <summary>The stage a new player must have reached for the launch to be open.</summary>
    public static int ProgressNeeded(GamePlayMode mode, int index) => mode switch
    {
        GamePlayMode.Single_Stage => index,
        GamePlayMode.Single_Mode => Common.singleModeData?.limitStage ?? 0,
        _ => 0,
    };

    private static StageData Launch(GamePlayMode mode, StageData record)
    {
        GameManager.Instance.gamePlayMode = mode;
        Common.nowStageData = record;
        return record;
    }

    /// <summary>The record of a time race or the mini game: the row's map, winds, bullets and clock, as a rush stage.</summary>
    private static StageData RushRecord(SingleModeData row, string template) => new()
    {
        mapSceneName = row.mapSceneName,
        stagePrefName = template,
        windMin = row.windMin,
        windMax = row.windMax,
        limitBullet = row.limitBullet,
        limitTime = row.limitTime,
        distStart = row.distStart,
        distEnd = row.distEnd,
        isRushMode = true,
    };
}
