/*
 * Gives the serializer tests a record to write and read whose layout matches the stored "UserInfo"
 * class. ToNrbf lists the members for the writer, FromNrbf builds a record from a reader, and
 * Sample supplies a filled instance. The member names appear in the fields, MemberOrder, ToNrbf
 * and FromNrbf, and a change to one of these has to be carried through the others. A fresh
 * instance matters too, since its defaults are compared with a stored text.
 */
using Marksman.Game.Core.Serialization;

namespace Marksman.Game.Tests.Core.Serialization;

/// <summary>A record with the saved player record's members, names, types and order.</summary>
public sealed class PlayerLayoutRecord : INrbfDeserializable<PlayerLayoutRecord>
{
    /// <summary>
    /// The initial values here are test data: SerializerTests expects a new record to equal the
    /// decoded golden text and to serialise back to exactly that text. Another default or array
    /// length breaks both checks.
    /// </summary>
    public int level = 1;
    public int expValue;
    public int[] riffleDurability = new int[32];
    public bool[] scope = new bool[32];
    public int[] bulletCount = new int[32];
    public bool[] arm = new bool[32];
    public int currentRiffleIndex;
    public int currentScopeIndex;
    public int currentBulletIndex;
    public int currentArmIndex;
    /// <summary>
    /// Elements start at 0, which is BronzeMedal, so a new record holds twelve of those.
    /// </summary>
    public LayoutMedal[] currentMedalTypes = new LayoutMedal[12];
    public bool isAutoRepair;
    public int currentStageIndex;
    public int gold;
    public int cash;
    public int noWindItemCount;
    public int zoomItemCount;
    public string countryCode = "UN";
    public int firstStagePoint;
    public bool firstMissShot;
    public int battleStackPoint;
    public long showRewardVideoTime;
    public long saveDate;
    public string userUUID = string.Empty;
    public bool[] package = new bool[32];
    public int[] singleModeBestScore = new int[32];
    public long battleStackPointTypeLong;

    /// <summary>
    /// The name written to the stream, which differs from the C# type name; a stream carrying
    /// another class name is expected to be refused.
    /// </summary>
    public static string NrbfClassName => "UserInfo";

    /// <summary>
    /// Compared with the names an independent decoder finds in the stream, in sequence, so it must
    /// follow the order of the calls in ToNrbf.
    /// </summary>
    public static readonly string[] MemberOrder =
    [
        "level", "expValue", "riffleDurability", "scope", "bulletCount", "arm", "currentRiffleIndex",
        "currentScopeIndex", "currentBulletIndex", "currentArmIndex", "currentMedalTypes", "isAutoRepair",
        "currentStageIndex", "gold", "cash", "noWindItemCount", "zoomItemCount", "countryCode", "firstStagePoint",
        "firstMissShot", "battleStackPoint", "showRewardVideoTime", "saveDate", "userUUID", "package",
        "singleModeBestScore", "battleStackPointTypeLong",
    ];

    /// <summary>A player some way into the game, with every kind of member set to something other than its default.</summary>
    public static PlayerLayoutRecord Sample()
    {
        // Several values are picked to expose a wrong width or encoding. The negative numbers need
        // their sign kept, showRewardVideoTime has bits set in both 32-bit halves, and 4294967295
        // is above int.MaxValue and would turn into -1 if cut to an int. The "ü" takes two bytes
        // in UTF-8, so the text has 4 characters but 5 bytes.
        var record = new PlayerLayoutRecord
        {
            level = 7,
            expValue = 12345,
            currentRiffleIndex = 2,
            currentScopeIndex = 1,
            currentBulletIndex = 3,
            currentArmIndex = 1,
            isAutoRepair = true,
            currentStageIndex = 9,
            gold = 987654,
            cash = 321,
            noWindItemCount = 4,
            zoomItemCount = 5,
            countryCode = "KR",
            firstStagePoint = 12,
            firstMissShot = true,
            battleStackPoint = -1,
            showRewardVideoTime = 0x48DC_0000_1234_5678,
            saveDate = -5,
            userUUID = "ü-id",
            battleStackPointTypeLong = 4294967295L,
        };
        for (var i = 0; i < 32; i++)
        {
            // Gives 100, 0, 1, -1, 0, 1, -1 and so on: index 0 stands out, and the rest repeats
            // with zero, positive and negative values.
            record.riffleDurability[i] = i == 0 ? 100 : i % 3 - 1;
            record.scope[i] = i % 2 == 0;
            record.bulletCount[i] = i * 10;
            record.arm[i] = i % 5 == 0;
            // A single true at index 3 reveals a shifted array, which an alternating pattern could
            // partly hide.
            record.package[i] = i == 3;
            record.singleModeBestScore[i] = i * 1000;
        }
        // Runs through 0 to 3 three times over the twelve slots, so Size is written and read as a
        // valid value as well.
        for (var s = 0; s < record.currentMedalTypes.Length; s++)
            record.currentMedalTypes[s] = (LayoutMedal)(s % 4);
        return record;
    }

    /// <summary>
    /// The call order becomes the member order in the stream, and each method fixes the member's
    /// type there. Enum elements go out under the type name "MedalType", not LayoutMedal, and
    /// FromNrbf has to ask for that same name.
    /// </summary>
    public NrbfClassBuilder ToNrbf() => new NrbfClassBuilder(NrbfClassName)
        .Int32("level", level)
        .Int32("expValue", expValue)
        .Int32Array("riffleDurability", riffleDurability)
        .BooleanArray("scope", scope)
        .Int32Array("bulletCount", bulletCount)
        .BooleanArray("arm", arm)
        .Int32("currentRiffleIndex", currentRiffleIndex)
        .Int32("currentScopeIndex", currentScopeIndex)
        .Int32("currentBulletIndex", currentBulletIndex)
        .Int32("currentArmIndex", currentArmIndex)
        .EnumArray("currentMedalTypes", "MedalType", currentMedalTypes)
        .Boolean("isAutoRepair", isAutoRepair)
        .Int32("currentStageIndex", currentStageIndex)
        .Int32("gold", gold)
        .Int32("cash", cash)
        .Int32("noWindItemCount", noWindItemCount)
        .Int32("zoomItemCount", zoomItemCount)
        .String("countryCode", countryCode)
        .Int32("firstStagePoint", firstStagePoint)
        .Boolean("firstMissShot", firstMissShot)
        .Int32("battleStackPoint", battleStackPoint)
        .Int64("showRewardVideoTime", showRewardVideoTime)
        .Int64("saveDate", saveDate)
        .String("userUUID", userUUID)
        .BooleanArray("package", package)
        .Int32Array("singleModeBestScore", singleModeBestScore)
        .Int64("battleStackPointTypeLong", battleStackPointTypeLong);

    /// <summary>
    /// Fetches members by name and expected type, so a missing or differently typed member surfaces
    /// in the reader. The arrays come from the reader and replace the ones the field initialisers
    /// made, so their length is the stream's. The exclamation marks only affect compile-time null
    /// analysis and add no check at run time.
    /// </summary>
    public static PlayerLayoutRecord FromNrbf(NrbfClassReader record) => new()
    {
        level = record.Int32("level"),
        expValue = record.Int32("expValue"),
        riffleDurability = record.Int32Array("riffleDurability")!,
        scope = record.BooleanArray("scope")!,
        bulletCount = record.Int32Array("bulletCount")!,
        arm = record.BooleanArray("arm")!,
        currentRiffleIndex = record.Int32("currentRiffleIndex"),
        currentScopeIndex = record.Int32("currentScopeIndex"),
        currentBulletIndex = record.Int32("currentBulletIndex"),
        currentArmIndex = record.Int32("currentArmIndex"),
        currentMedalTypes = record.EnumArray<LayoutMedal>("currentMedalTypes", "MedalType")!,
        isAutoRepair = record.Boolean("isAutoRepair"),
        currentStageIndex = record.Int32("currentStageIndex"),
        gold = record.Int32("gold"),
        cash = record.Int32("cash"),
        noWindItemCount = record.Int32("noWindItemCount"),
        zoomItemCount = record.Int32("zoomItemCount"),
        countryCode = record.String("countryCode")!,
        firstStagePoint = record.Int32("firstStagePoint"),
        firstMissShot = record.Boolean("firstMissShot"),
        battleStackPoint = record.Int32("battleStackPoint"),
        showRewardVideoTime = record.Int64("showRewardVideoTime"),
        saveDate = record.Int64("saveDate"),
        userUUID = record.String("userUUID")!,
        package = record.BooleanArray("package")!,
        singleModeBestScore = record.Int32Array("singleModeBestScore")!,
        battleStackPointTypeLong = record.Int64("battleStackPointTypeLong"),
    };
}
