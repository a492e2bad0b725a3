/*
 * Provides a record filled with fixed values that writes itself to an NRBF builder and rebuilds
 * itself from an NRBF reader. ToNrbf and FromNrbf are tied together by the member name strings, so
 * a renamed member must change in both. The values come from the field initializers, which makes
 * every new instance start out alike.
 */
using System;
using System.Linq;
using Marksman.Game.Core.Serialization;

namespace Marksman.Bench;

/// <summary>A record as large as the saved player record: its 27 members, 32-entry item arrays and a medal per stage.</summary>
public sealed class PlayerSizedRecord : INrbfDeserializable<PlayerSizedRecord>
{
    public const int StageCount = 60;

    /// <summary>
    /// Slot i starts as i + 1; slots 0 to 12 are written, while 13 to 15 stay in memory.
    /// </summary>
    public int[] ints = Enumerable.Range(1, 16).ToArray();
    public bool[] flags = [true, false, true];
    /// <summary>
    /// The last value is above int.MaxValue, so it survives only as a 64-bit member.
    /// </summary>
    public long[] longs = [638_700_000_000_000_000L, 0L, 4_294_967_295L];
    /// <summary>
    /// Slot 0 holds 100 and the other 31 hold -1.
    /// </summary>
    public int[] durability = Enumerable.Range(0, 32).Select(i => i == 0 ? 100 : -1).ToArray();
    public bool[] scope = Enumerable.Range(0, 32).Select(i => i % 2 == 0).ToArray();
    public int[] bullets = Enumerable.Range(0, 32).Select(i => i * 10).ToArray();
    public bool[] arm = new bool[32];
    public bool[] package = new bool[32];
    public int[] best = Enumerable.Range(0, 32).Select(i => i * 1000).ToArray();
    // Any int-backed enumeration stands in for the medal type here.
    public DayOfWeek[] medals = Enumerable.Range(0, StageCount).Select(i => (DayOfWeek)(i % 4)).ToArray();
    public string country = "KR";
    public string uuid = string.Empty;

    public static string NrbfClassName => "UserInfo";

    public NrbfClassBuilder ToNrbf()
    {
        var b = new NrbfClassBuilder(NrbfClassName)
            .Int32("level", ints[0]).Int32("expValue", ints[1])
            .Int32Array("riffleDurability", durability).BooleanArray("scope", scope)
            .Int32Array("bulletCount", bullets).BooleanArray("arm", arm);
        // Writes current2 to current5 with the starting values 3 to 6; the index is part of the
        // member name.
        for (var i = 2; i < 6; i++)
            b.Int32("current" + i, ints[i]);
        b.EnumArray("currentMedalTypes", "MedalType", medals).Boolean("isAutoRepair", flags[0]);
        // Continues with count6 to count10, starting values 7 to 11.
        for (var i = 6; i < 11; i++)
            b.Int32("count" + i, ints[i]);
        b.String("countryCode", country).Int32("firstStagePoint", ints[11]).Boolean("firstMissShot", flags[1])
            .Int32("battleStackPoint", ints[12]).Int64("showRewardVideoTime", longs[0]).Int64("saveDate", longs[1])
            .String("userUUID", uuid).BooleanArray("package", package).Int32Array("singleModeBestScore", best)
            .Int64("battleStackPointTypeLong", longs[2]);
        return b;
    }

    public static PlayerSizedRecord FromNrbf(NrbfClassReader r)
    {
        // Field initializers run first, then these assignments replace their arrays. The !
        // operators are compile-time only, so a null from the reader would be stored as it is.
        var record = new PlayerSizedRecord
        {
            durability = r.Int32Array("riffleDurability")!,
            scope = r.BooleanArray("scope")!,
            bullets = r.Int32Array("bulletCount")!,
            arm = r.BooleanArray("arm")!,
            medals = r.EnumArray<DayOfWeek>("currentMedalTypes", "MedalType")!,
            country = r.String("countryCode")!,
            uuid = r.String("userUUID")!,
            package = r.BooleanArray("package")!,
            best = r.Int32Array("singleModeBestScore")!,
            flags = [r.Boolean("isAutoRepair"), r.Boolean("firstMissShot"), false],
            longs = [r.Int64("showRewardVideoTime"), r.Int64("saveDate"), r.Int64("battleStackPointTypeLong")],
        };
        // Only these four slots are read back; the rest keep their initial values, so ints[2] is 3
        // whatever current2 held.
        record.ints[0] = r.Int32("level");
        record.ints[1] = r.Int32("expValue");
        record.ints[11] = r.Int32("firstStagePoint");
        record.ints[12] = r.Int32("battleStackPoint");
        return record;
    }
}
