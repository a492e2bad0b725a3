using System;
using System.Linq;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.PlayScripts;

/// <summary>
/// The play mode a stage template is played in, as the lobby would start it: the time races and
/// the mini game as their modes with their rows' bullets, clock and wind, the stake-match
/// templates as a stake match, any other as a single stage.
/// </summary>
public static class ModeChoice
{
    public const string TimeRacePrefix = "Stage_TimeRace_";
    public const string MiniGamePrefix = "Stage_MiniGame_";
    public const string StakeMatchPrefix = "Stage_Multi_";

    /// <summary>Sets the mode for <paramref name="stage"/> and fills a non-stage row from its mode's row.</summary>
    public static GamePlayMode Apply(GameDataBase data, StageData stage)
    {
        var name = stage.stagePrefName;
        var mode = name.StartsWith(TimeRacePrefix, StringComparison.Ordinal) ? GamePlayMode.Single_Mode
            : name.StartsWith(MiniGamePrefix, StringComparison.Ordinal) ? GamePlayMode.Single_Mini
            : name.StartsWith(StakeMatchPrefix, StringComparison.Ordinal) ? GamePlayMode.Multi_1
            : GamePlayMode.Single_Stage;
        GameManager.Instance.gamePlayMode = mode;
        var row = mode switch
        {
            GamePlayMode.Single_Mode => data.singleModeDatase.Values.FirstOrDefault(r => name.StartsWith(r.stagePrefName + "_", StringComparison.Ordinal)),
            GamePlayMode.Single_Mini => data.singleMiniDatase,
            _ => null,
        };
        if (mode == GamePlayMode.Single_Mode)
            Common.singleModeData = row;
        if (row is not null)
        {
            stage.limitBullet = row.limitBullet;
            stage.limitTime = row.limitTime;
            stage.windMin = row.windMin;
            stage.windMax = row.windMax;
        }
        else if (mode == GamePlayMode.Multi_1)
        {
            stage.limitBullet = 10;
        }
        return mode;
    }
}
