using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.InGame.Match.Results;

/// <summary>What a single-mode result pays and stores: medals by score, gold by medal, the rush prize, the continue's price.</summary>
public static class StageRewards
{
    /// <summary>Gold paid per point of a time race or the mini game.</summary>
    public const int RushGoldPerPoint = 10;

    /// <summary>Gold per unit of the continue price table.</summary>
    public const int ContinueGoldPerUnit = 100;

    /// <summary>The medal a score earns on <paramref name="stage"/>; <see cref="MedalType.Size"/> for none.</summary>
    public static MedalType MedalFor(StageData stage, int score)
    {
        if (score >= stage.score2)
            return MedalType.GoldMedal;
        if (score >= stage.score1)
            return MedalType.SilverMedal;
        return score >= stage.score0 ? MedalType.BronzeMedal : MedalType.Size;
    }

    /// <summary>The gold a success pays for its medal; the medal held before does not change it.</summary>
    public static int RewardGold(StageData stage, MedalType now) => now switch
    {
        MedalType.GoldMedal => stage.rewardGold2,
        MedalType.SilverMedal => stage.rewardGold1,
        _ => stage.rewardGold0,
    };

    /// <summary>Whether <paramref name="now"/> replaces the stored medal: any medal beats none, and gold beats silver beats bronze.</summary>
    public static bool Improves(MedalType stored, MedalType now) =>
        now != MedalType.Size && (stored == MedalType.Size || stored < now);

    public static int RushPrize(int score) => score >= 1 ? score * RushGoldPerPoint : 0;

    /// <summary>The price table's value for the continue numbered <paramref name="continueCount"/> in this game (the last value repeats).</summary>
    public static int ContinuePriceUnits(int continueCount)
    {
        var table = Common.stageContinueCashValue;
        return table[System.Math.Clamp(continueCount, 0, table.Length - 1)];
    }

    public static int ContinuePriceGold(int continueCount) => ContinuePriceUnits(continueCount) * ContinueGoldPerUnit;

    /// <summary>The continue count after one more continue: it stops at the table's last entry.</summary>
    public static int NextContinueCount(int continueCount) =>
        continueCount < Common.stageContinueCashValue.Length - 1 ? continueCount + 1 : continueCount;

    /// <summary>The star sprites for a medal; null leaves the stars as they are.</summary>
    public static string[]? StarSprites(MedalType medal) => medal switch
    {
        MedalType.BronzeMedal => ["star", "star_2", "star_2"],
        MedalType.SilverMedal => ["star", "star", "star_2"],
        MedalType.GoldMedal => ["star", "star", "star"],
        _ => null,
    };
}
