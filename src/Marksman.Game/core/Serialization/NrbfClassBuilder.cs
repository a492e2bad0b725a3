using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Marksman.Game.Core.Serialization;

/// <summary>The members of one record in their stored order; a record type fills it to be serialised.</summary>
public sealed class NrbfClassBuilder : INrbfMembers<NrbfClassBuilder>
{
    private readonly List<NrbfMember> members = new();

    public NrbfClassBuilder(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    public string ClassName { get; }

    public IReadOnlyList<NrbfMember> Members => members;

    public NrbfClassBuilder Int32(string name, int value) => Add(name, NrbfMemberKind.Int32, value);

    public NrbfClassBuilder Boolean(string name, bool value) => Add(name, NrbfMemberKind.Boolean, value);

    public NrbfClassBuilder Int64(string name, long value) => Add(name, NrbfMemberKind.Int64, value);

    public NrbfClassBuilder String(string name, string? value) => Add(name, NrbfMemberKind.String, value);

    public NrbfClassBuilder Int32Array(string name, int[]? values) => Add(name, NrbfMemberKind.Int32Array, values);

    public NrbfClassBuilder BooleanArray(string name, bool[]? values) => Add(name, NrbfMemberKind.BooleanArray, values);

    /// <summary>An array of enumeration values; each element is stored as a record named <paramref name="enumTypeName"/>.</summary>
    public NrbfClassBuilder EnumArray<TEnum>(string name, string enumTypeName, TEnum[]? values)
        where TEnum : struct, Enum
    {
        ArgumentException.ThrowIfNullOrEmpty(enumTypeName);
        var numbers = values?.Select(v => Convert.ToInt32(v, CultureInfo.InvariantCulture)).ToArray();
        members.Add(new NrbfMember(name, NrbfMemberKind.EnumArray, numbers, enumTypeName));
        return this;
    }

    private NrbfClassBuilder Add(string name, NrbfMemberKind kind, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        members.Add(new NrbfMember(name, kind, value));
        return this;
    }
}
