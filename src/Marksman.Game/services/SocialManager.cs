using System.Collections.Generic;
using System.Collections.Specialized;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Services;

/// <summary>
/// The game's achievements: 43 records with thresholds, completed from the player's record when a
/// match reports progress. The table lives in memory only and nothing is reported outside.
/// </summary>
public sealed partial class SocialManager : MonoBehaviour
{
    private const string ObjectName = "SocialManager";

    private static readonly int[] MedalThresholds = [1, 10, 20, 50, 80, 100, 150, 200, 250, 300];

    private static SocialManager? _instance;

    /// <summary>The records by name key, in insertion order.</summary>
    public OrderedDictionary<string, SocialAchievementData> socialAchievementDatas = new();

    public static SocialManager Instance
    {
        get
        {
            if (_instance == null)
            {
                var host = new GameObject(ObjectName);
                _instance = host.AddComponent<SocialManager>();
                DontDestroyOnLoad(host);
            }
            return _instance!;
        }
    }

    /// <summary>Builds the table anew, every record incomplete.</summary>
    public void Initialize()
    {
        socialAchievementDatas = new OrderedDictionary<string, SocialAchievementData>();
        for (var level = 10; level <= 80; level += 10)
            Add(SocialAchievementType.Level, level);
        foreach (var stage in new[] { 100, 200, 300 })
            Add(SocialAchievementType.StageClear, stage);
        foreach (var medal in new[] { SocialAchievementType.BronzeMedal, SocialAchievementType.SilverMedal, SocialAchievementType.GoldMedal })
        {
            foreach (var count in MedalThresholds)
                Add(medal, count);
        }
        Add(SocialAchievementType.FirstStagePoint, 10);
        Add(SocialAchievementType.FirstMissShot, 0, nameof(SocialAchievementType.FirstMissShot));
    }

    public void UpdateAchievementDatas()
    {
        foreach (var record in socialAchievementDatas.Values)
            record.UpdateDataValue();
    }

    public void UpdateLeaderBoard(GamePlayMode gamePlayMode) { }

    private void Add(SocialAchievementType type, int threshold, string? key = null)
    {
        key ??= type + threshold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The services assign their own identifiers at registration; until then the key stands in.
        socialAchievementDatas.Add(key, new SocialAchievementData(type, key, "ios." + key, "android." + key, threshold));
    }

    internal static void ResetForTests() => _instance = null;
}
