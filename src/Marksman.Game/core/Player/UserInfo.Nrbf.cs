/*
 * Converts a player record to a class record of named, typed members and back. Both writing paths
 * run through the generic Members chain, so they emit the same members in the same order, while
 * FromNrbf looks each one up by name. SaveData holds a lock on its shared writer from WriteNrbf
 * until the bytes are stored. FromNrbf starts from zero-length arrays and replaces them with what
 * was stored; LoadData then grows short ones and moves the old stake total. A new field belongs in
 * both Members and FromNrbf: if only written, it would return to its constructor value after a
 * load.
 */
using System;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Core.Player;

public sealed partial class UserInfo : INrbfDeserializable<UserInfo>
{
    /// <summary>
    /// Passed with currentMedalTypes both when writing and when reading, so the two sides agree on
    /// the enum's stored name. As a literal, it stays the same if the C# enum is renamed, whereas
    /// the member names follow their fields through nameof.
    /// </summary>
    private const string MedalTypeName = "MedalType";

    /// <summary>
    /// Heads the record in both ToNrbf and WriteNrbf. It is a plain literal without a namespace, so
    /// renaming or moving the C# class leaves the name in new saves unchanged; editing the text
    /// changes it.
    /// </summary>
    public static string NrbfClassName => "UserInfo";

    /// <summary>
    /// Takes the values from this instance, not from Common.mainUserInfo; choosing the current
    /// record is left to callers, as SaveData does. Each call creates its own builder, so the
    /// result does not depend on the shared writer or its lock, unlike the span from WriteNrbf.
    /// </summary>
    public NrbfClassBuilder ToNrbf() => Members(new NrbfClassBuilder(NrbfClassName));

    /// <summary>The record's bytes laid out by <paramref name="writer"/>, valid until its next record.</summary>
    internal ReadOnlySpan<byte> WriteNrbf(NrbfRecordWriter writer) =>
        Members(writer.Begin(NrbfClassName)).Finish(ProtectedPrefsSettings.RecordLibraryName);

    /// <summary>The stored members in their stored order.</summary>
    private T Members<T>(T record)
        where T : INrbfMembers<T> => record
        .Int32(nameof(level), level)
        .Int32(nameof(expValue), expValue)
        .Int32Array(nameof(riffleDurability), riffleDurability)
        .BooleanArray(nameof(scope), scope)
        .Int32Array(nameof(bulletCount), bulletCount)
        .BooleanArray(nameof(arm), arm)
        .Int32(nameof(currentRiffleIndex), currentRiffleIndex)
        .Int32(nameof(currentScopeIndex), currentScopeIndex)
        .Int32(nameof(currentBulletIndex), currentBulletIndex)
        .Int32(nameof(currentArmIndex), currentArmIndex)
        .EnumArray(nameof(currentMedalTypes), MedalTypeName, currentMedalTypes)
        .Boolean(nameof(isAutoRepair), isAutoRepair)
        .Int32(nameof(currentStageIndex), currentStageIndex)
        .Int32(nameof(gold), gold)
        .Int32(nameof(cash), cash)
        .Int32(nameof(noWindItemCount), noWindItemCount)
        .Int32(nameof(zoomItemCount), zoomItemCount)
        .String(nameof(countryCode), countryCode)
        .Int32(nameof(firstStagePoint), firstStagePoint)
        .Boolean(nameof(firstMissShot), firstMissShot)
        .Int32(nameof(battleStackPoint), battleStackPoint)
        .Int64(nameof(showRewardVideoTime), showRewardVideoTime)
        .Int64(nameof(saveDate), saveDate)
        .String(nameof(userUUID), userUUID)
        .BooleanArray(nameof(package), package)
        .Int32Array(nameof(singleModeBestScore), singleModeBestScore)
        .Int64(nameof(battleStackPointTypeLong), battleStackPointTypeLong);

    /// <summary>
    /// Reads a stored record. Missing arrays read as empty (and are grown on load); records saved
    /// before the 64-bit stake total existed read it as 0.
    /// </summary>
    public static UserInfo FromNrbf(NrbfClassReader record) => new(0, 0, 0)
    {
        level = record.Int32(nameof(level)),
        expValue = record.Int32(nameof(expValue)),
        riffleDurability = record.Int32Array(nameof(riffleDurability)) ?? [],
        scope = record.BooleanArray(nameof(scope)) ?? [],
        bulletCount = record.Int32Array(nameof(bulletCount)) ?? [],
        arm = record.BooleanArray(nameof(arm)) ?? [],
        currentRiffleIndex = record.Int32(nameof(currentRiffleIndex)),
        currentScopeIndex = record.Int32(nameof(currentScopeIndex)),
        currentBulletIndex = record.Int32(nameof(currentBulletIndex)),
        currentArmIndex = record.Int32(nameof(currentArmIndex)),
        currentMedalTypes = record.EnumArray<MedalType>(nameof(currentMedalTypes), MedalTypeName) ?? [],
        isAutoRepair = record.Boolean(nameof(isAutoRepair)),
        currentStageIndex = record.Int32(nameof(currentStageIndex)),
        gold = record.Int32(nameof(gold)),
        cash = record.Int32(nameof(cash)),
        noWindItemCount = record.Int32(nameof(noWindItemCount)),
        zoomItemCount = record.Int32(nameof(zoomItemCount)),
        countryCode = record.String(nameof(countryCode)) ?? "UN",
        firstStagePoint = record.Int32(nameof(firstStagePoint)),
        firstMissShot = record.Boolean(nameof(firstMissShot)),
        battleStackPoint = record.Int32(nameof(battleStackPoint)),
        showRewardVideoTime = record.Int64(nameof(showRewardVideoTime)),
        saveDate = record.Int64(nameof(saveDate)),
        userUUID = record.String(nameof(userUUID)) ?? string.Empty,
        package = record.BooleanArray(nameof(package)) ?? [],
        singleModeBestScore = record.Int32Array(nameof(singleModeBestScore)) ?? [],
        battleStackPointTypeLong = record.HasMember(nameof(battleStackPointTypeLong)) ? record.Int64(nameof(battleStackPointTypeLong)) : 0L,
    };
}
