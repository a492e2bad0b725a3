/*
 * Selects the player value an achievement is measured by; UpdateDataValue compares these numbers,
 * so Size must stay last.
 */
namespace Marksman.Game.Services;

public sealed partial class SocialManager
{
    /// <summary>What an achievement's threshold is compared with.</summary>
    public enum SocialAchievementType
    {
        Level = 0,
        StageClear = 1,
        BronzeMedal = 2,
        SilverMedal = 3,
        GoldMedal = 4,
        FirstStagePoint = 5,
        FirstMissShot = 6,
        Size = 7,
    }
}
