using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby;

/// <summary>The stage record each kind of game is launched with: its map scene, wind, template and bullets.</summary>
internal static class StageLaunches
{
    /// <summary>Stake matches and the offline battle shoot until the match ends, not until a magazine does.</summary>
    internal const int MatchBullets = 9999;

    internal const string IndoorMap = "InDoorStadiumMap";
    internal const string OutdoorMap = "OutDoorStadiumMap";
    internal const string NightCityMap = "NightCityMap";
    internal const string TemplatePrefix = "Stage_";

    /// <summary>A time race on the row's range; <paramref name="variant"/> (0 or 1) picks one of its two templates.</summary>
    internal static StageData TimeRace(SingleModeData row, int variant)
    {
        var stage = FromRow(row);
        stage.stagePrefName = row.stagePrefName + "_" + (variant == 0 ? "0" : "1");
        return stage;
    }

    /// <summary>The mini game, on its row's single template.</summary>
    internal static StageData MiniGame(SingleModeData row) => FromRow(row);

    /// <summary>A stake match of <paramref name="mode"/>, or null for a mode that is not a stake match.</summary>
    internal static StageData? StakeMatch(GamePlayMode mode) => mode switch
    {
        GamePlayMode.Multi_1 => Match(IndoorMap, 1.0f, 1.2f, TemplatePrefix + nameof(GamePlayMode.Multi_1)),
        GamePlayMode.Multi_2 => Match(OutdoorMap, 1.5f, 2.0f, TemplatePrefix + nameof(GamePlayMode.Multi_2)),
        GamePlayMode.Multi_3 or GamePlayMode.Multi_4 or GamePlayMode.Multi_5 => Match(NightCityMap, 2.0f, 2.5f, TemplatePrefix + nameof(GamePlayMode.Multi_3)),
        _ => null,
    };

    /// <summary>The two-player battle, on the second stake match's range.</summary>
    internal static StageData OfflineBattle() => Match(OutdoorMap, 1.5f, 2.0f, TemplatePrefix + nameof(GamePlayMode.Multi_2));

    private static StageData FromRow(SingleModeData row) => new()
    {
        mapSceneName = row.mapSceneName,
        windMin = row.windMin,
        windMax = row.windMax,
        stagePrefName = row.stagePrefName,
        limitBullet = row.limitBullet,
        limitTime = row.limitTime,
        distStart = row.distStart,
        distEnd = row.distEnd,
        isRushMode = true,
    };

    private static StageData Match(string map, float windMin, float windMax, string template) => new()
    {
        mapSceneName = map,
        windMin = windMin,
        windMax = windMax,
        stagePrefName = template,
        limitBullet = MatchBullets,
    };
}
