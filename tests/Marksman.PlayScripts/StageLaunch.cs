using System.Globalization;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.PlayScripts;

/// <summary>
/// How the check starts each mode it can play: through the lobby's own buttons, as a player starts
/// it (the stage map's point and its popup's Start, a race card, the mini-game card), so the play
/// mode and the stage record are the ones the lobby's launch makes.
/// </summary>
public static class StageLaunch
{
    /// <summary>The index played for <paramref name="mode"/>, or null with the reason when the game data has nothing to play.</summary>
    public static int? Check(GamePlayMode mode, int? stage, GameDataBase data, out string reason)
    {
        reason = string.Empty;
        switch (mode)
        {
            case GamePlayMode.Single_Stage:
                var index = stage ?? 1;
                if (data.stageDatase.ContainsKey(index))
                    return index;
                reason = $"the stage table has no stage {Text(index)} (0 to {Text(data.stageDatase.Count - 1)}).";
                return null;
            case GamePlayMode.Single_Mode:
                var race = stage ?? 0;
                if (data.singleModeDatase.ContainsKey(race))
                    return race;
                reason = $"the time-race table has no row {Text(race)} (0 to {Text(data.singleModeDatase.Count - 1)}).";
                return null;
            case GamePlayMode.Single_Mini:
                if (data.singleMiniDatase is { } mini)
                    return mini.index;
                reason = "the game data has no mini game.";
                return null;
            default:
                reason = $"playing {mode} is not supported yet.";
                return null;
        }
    }

    /// <summary>The stage a player must have reached for the lobby to open the launch.</summary>
    public static int ProgressNeeded(GamePlayMode mode, int index, GameDataBase data) => mode switch
    {
        GamePlayMode.Single_Stage => index,
        GamePlayMode.Single_Mode => data.singleModeDatase[index].limitStage,
        _ => 0,
    };

    /// <summary>Taps the lobby's way into the mode; empty once its match is under way, else the reason.</summary>
    public static string Start(ScriptedPlayer player, GamePlayMode mode, int index) => mode switch
    {
        GamePlayMode.Single_Stage => LobbyRoute.StartStage(player, index),
        GamePlayMode.Single_Mode => LobbyRoute.StartTimeRace(player, index),
        GamePlayMode.Single_Mini => LobbyRoute.StartMiniGameFromList(player),
        _ => $"playing {mode} is not supported yet.",
    };

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
