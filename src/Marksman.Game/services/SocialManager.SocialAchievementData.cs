using System.Linq;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Services;

public sealed partial class SocialManager
{
    /// <summary>One achievement and whether the player has reached it in this run.</summary>
    public sealed class SocialAchievementData
    {
        public SocialAchievementType achievementType = SocialAchievementType.Size;
        public string achievementId;
        public string iOSId;
        public string androidId;
        public int completeValue;
        public bool isComplete;

        public SocialAchievementData(SocialAchievementType type, string id, string iosId, string androidId, int completeValue)
        {
            achievementType = type;
            achievementId = id;
            iOSId = iosId;
            this.androidId = androidId;
            this.completeValue = completeValue;
        }

        /// <summary>Marks the record complete when the player's progress reaches the threshold; never undone.</summary>
        public void UpdateDataValue()
        {
            var player = Common.mainUserInfo;
            if (isComplete || player is null)
                return;
            if (achievementType == SocialAchievementType.FirstMissShot)
            {
                isComplete = player.firstMissShot;
                return;
            }
            if (achievementType is < SocialAchievementType.Level or >= SocialAchievementType.Size)
                return;
            isComplete = Progress(player) >= completeValue;
        }

        private int Progress(UserInfo player) => achievementType switch
        {
            SocialAchievementType.Level => player.level,
            SocialAchievementType.StageClear => player.currentStageIndex,
            SocialAchievementType.BronzeMedal => Medals(player, MedalType.BronzeMedal),
            SocialAchievementType.SilverMedal => Medals(player, MedalType.SilverMedal),
            SocialAchievementType.GoldMedal => Medals(player, MedalType.GoldMedal),
            _ => player.firstStagePoint,
        };

        // A medal counts for its own kind and every lower one; values outside the three medals count for none.
        private static int Medals(UserInfo player, MedalType atLeast) =>
            player.currentMedalTypes.Count(m => m >= atLeast && m <= MedalType.GoldMedal);
    }
}
