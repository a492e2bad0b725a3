/*
 * Builds a fully filled UserInfo with fixed values, next to the Base64 text of the same record as
 * stored. The small functions give the expected value for each array slot, and Record fills its
 * arrays from them, so a test can compare a loaded record slot by slot with the same source. A
 * change to a value here also changes what Record serialises to, and StoredBase64 then no longer
 * describes it.
 */
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>A player some way into the game with every member set to a value of its own, and that record as it is stored.</summary>
internal static class KnownPlayer
{
    /// <summary>The stored bytes of <see cref="Record"/>, in Base64, as the first build with this layout saved them.</summary>
    public const string StoredBase64 =
        "AAEAAAD/////AQAAAAAAAAAMAgAAAERNYXJrc21hbi5HYW1lLCBWZXJzaW9uPTEuMC4wLjAsIEN1bHR1cmU9bmV1dHJhbCwgUHVi" +
        "bGljS2V5VG9rZW49bnVsbAUBAAAACFVzZXJJbmZvGwAAAAVsZXZlbAhleHBWYWx1ZRByaWZmbGVEdXJhYmlsaXR5BXNjb3BlC2J1" +
        "bGxldENvdW50A2FybRJjdXJyZW50UmlmZmxlSW5kZXgRY3VycmVudFNjb3BlSW5kZXgSY3VycmVudEJ1bGxldEluZGV4D2N1cnJl" +
        "bnRBcm1JbmRleBFjdXJyZW50TWVkYWxUeXBlcwxpc0F1dG9SZXBhaXIRY3VycmVudFN0YWdlSW5kZXgEZ29sZARjYXNoD25vV2lu" +
        "ZEl0ZW1Db3VudA16b29tSXRlbUNvdW50C2NvdW50cnlDb2RlD2ZpcnN0U3RhZ2VQb2ludA1maXJzdE1pc3NTaG90EGJhdHRsZVN0" +
        "YWNrUG9pbnQTc2hvd1Jld2FyZFZpZGVvVGltZQhzYXZlRGF0ZQh1c2VyVVVJRAdwYWNrYWdlE3NpbmdsZU1vZGVCZXN0U2NvcmUY" +
        "YmF0dGxlU3RhY2tQb2ludFR5cGVMb25nAAAHBwcHAAAAAAQAAAAAAAABAAAAAAABBwcACAgIAQgBCAgICAtNZWRhbFR5cGVbXQIA" +
        "AAABCAgICAgIAQgJCQEICQIAAAAMAAAAB4cAAAkDAAAACQQAAAAJBQAAAAkGAAAAAgAAAAEAAAABAAAAAQAAAAkHAAAAAQIAAACH" +
        "1hIAegMAAAYAAAAJAAAABggAAAACSlAKAAAAAQAAAAAAF841CmPdSIDAv3o/C9xIBgkAAAAHN2YzYy3DvAkKAAAACQsAAADqFrBM" +
        "AgAAAA8DAAAAIAAAAAhkAAAAAAAAACUAAAD/////////////////////////////////////////////////////////////////" +
        "/////////////////////////////////////////////////////////////////////////////////////////w8EAAAAIAAA" +
        "AAEBAQAAAAEAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA8FAAAAIAAAAAjoAwAA6QMAAOoDAADrAwAA7AMAAO0DAADuAwAA7wMA" +
        "APADAADxAwAA8gMAAPMDAAD0AwAA9QMAAPYDAAD3AwAA+AMAAPkDAAD6AwAA+wMAAPwDAAD9AwAA/gMAAP8DAAAABAAAAQQAAAIE" +
        "AAADBAAABAQAAAUEAAAGBAAABwQAAA8GAAAAIAAAAAEBAQAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAcHAAAAAAEAAAAD" +
        "AAAABAlNZWRhbFR5cGUCAAAABQwAAAAJTWVkYWxUeXBlAQAAAAd2YWx1ZV9fAAgCAAAAAgAAAAENAAAADAAAAAEAAAABDgAAAAwA" +
        "AAADAAAADwoAAAAgAAAAAQAAAAEAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAABDwsAAAAgAAAACPQBAAAZAgAAPgIAAGMCAACI" +
        "AgAArQIAANICAAD3AgAAHAMAAEEDAABmAwAAiwMAALADAADVAwAA+gMAAB8EAABEBAAAaQQAAI4EAACzBAAA2AQAAP0EAAAiBQAA" +
        "RwUAAGwFAACRBQAAtgUAANsFAAAABgAAJQYAAEoGAABvBgAACw==";

    /// <summary>
    /// Both dates are UTC because Record stores them with ToBinary. For a local time that value
    /// would depend on the time zone of the machine.
    /// </summary>
    public static readonly DateTime LastRewardVideo = new(2025, 3, 14, 15, 9, 26, DateTimeKind.Utc);

    public static readonly DateTime SaveDate = new(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>
    /// Slots 0 to 2 get three different values, and the other 29 slots get -1.
    /// </summary>
    public static int Durability(int i) => i switch { 0 => 100, 1 => 0, 2 => 37, _ => -1 };

    /// <summary>
    /// The three ownership patterns differ (0, 1, 5 here, 0 and 1 for gear, 3 and 31 for packages),
    /// so two arrays swapped in storage would show.
    /// </summary>
    public static bool ScopeOwned(int i) => i is 0 or 1 or 5;

    /// <summary>
    /// Runs from 1000 to 1031, so no two slots are equal and a shifted or reordered array is
    /// noticed.
    /// </summary>
    public static int Bullets(int i) => 1000 + i;

    public static bool GearOwned(int i) => i is 0 or 1;

    /// <summary>
    /// Slot 31 is the last one, so an array cut short loses a set value.
    /// </summary>
    public static bool Bought(int i) => i is 3 or 31;

    /// <summary>
    /// Steps by 37 from 500 up to 500 + 31 * 37 = 1647, which keeps it apart from the bullet counts
    /// in slot order.
    /// </summary>
    public static int BestScore(int i) => 500 + i * 37;

    /// <summary>
    /// Record spreads this into a new array, so a test that changes a record's medals leaves this
    /// one as it is.
    /// </summary>
    public static readonly MedalType[] Medals = [MedalType.GoldMedal, MedalType.SilverMedal, MedalType.Size];

    /// <summary>Needs the fixture's game data (three stages, rifles 0 to 2, two of every other item).</summary>
    public static UserInfo Record()
    {
        // Some values are picked to expose loss: 9,876,543,210 doesn't fit in 32 bits, and the "ü"
        // in userUUID takes two bytes in UTF-8, so a length counted in characters would be wrong.
        // The array members filled below are not set here, so the UserInfo constructor must
        // already have created them.
        var record = new UserInfo
        {
            level = 12,
            expValue = 34567,
            currentRiffleIndex = 2,
            currentScopeIndex = 1,
            currentBulletIndex = 1,
            currentArmIndex = 1,
            currentMedalTypes = [.. Medals],
            isAutoRepair = true,
            currentStageIndex = 2,
            gold = 1234567,
            cash = 890,
            noWindItemCount = 6,
            zoomItemCount = 9,
            countryCode = "JP",
            firstStagePoint = 10,
            firstMissShot = true,
            battleStackPoint = 0,
            showRewardVideoTime = LastRewardVideo.ToBinary(),
            saveDate = SaveDate.ToBinary(),
            userUUID = "7f3c-ü",
            battleStackPointTypeLong = 9_876_543_210L,
        };
        // Each of these arrays must have at least 32 slots, or the assignments throw. The indexes
        // are the same ones the helper functions above are written for.
        for (var i = 0; i < 32; i++)
        {
            record.riffleDurability[i] = Durability(i);
            record.scope[i] = ScopeOwned(i);
            record.bulletCount[i] = Bullets(i);
            record.arm[i] = GearOwned(i);
            record.package[i] = Bought(i);
            record.singleModeBestScore[i] = BestScore(i);
        }
        return record;
    }
}
