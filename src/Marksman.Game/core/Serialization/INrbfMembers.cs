using System;

namespace Marksman.Game.Core.Serialization;

/// <summary>
/// The members a stored record lists, in their stored order. A record lists them once, generically,
/// for both the builder that keeps them and the writer that lays them out into a reused buffer.
/// </summary>
public interface INrbfMembers<TSelf>
    where TSelf : INrbfMembers<TSelf>
{
    TSelf Int32(string name, int value);

    TSelf Boolean(string name, bool value);

    TSelf Int64(string name, long value);

    TSelf String(string name, string? value);

    TSelf Int32Array(string name, int[]? values);

    TSelf BooleanArray(string name, bool[]? values);

    /// <summary>An array of enumeration values; each element is stored as a record named <paramref name="enumTypeName"/>.</summary>
    TSelf EnumArray<TEnum>(string name, string enumTypeName, TEnum[]? values)
        where TEnum : struct, Enum;
}
