using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby;

/// <summary>
/// What the lobby's lists read from the player's record. A record saved with a shorter stage or
/// race table than the current data (an older data set) reads as nothing won for the rows it lacks.
/// </summary>
internal static class PlayerProgress
{
    /// <summary>The index of the next stage to play; 0 without a record.</summary>
    public static int CurrentStageIndex => Common.mainUserInfo?.currentStageIndex ?? 0;

    public static int StageCount => GameDataBase.GetInstance().stageDatase.Count;

    public static MedalType MedalOf(int stageIndex)
    {
        var medals = Common.mainUserInfo?.currentMedalTypes;
        return medals is not null && stageIndex >= 0 && stageIndex < medals.Length ? medals[stageIndex] : MedalType.Size;
    }

    public static int BestScoreOf(int raceIndex)
    {
        var scores = Common.mainUserInfo?.singleModeBestScore;
        return scores is not null && raceIndex >= 0 && raceIndex < scores.Length ? scores[raceIndex] : 0;
    }
}
