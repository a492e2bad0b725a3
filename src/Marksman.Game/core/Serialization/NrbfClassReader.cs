using System;
using System.Collections.Generic;
using System.Formats.Nrbf;
using System.IO;
using System.Linq;
using System.Runtime.Serialization;

namespace Marksman.Game.Core.Serialization;

/// <summary>
/// Typed, checked access to the members of a decoded record. A member that is missing, of another
/// type, or an array that is too long or holds foreign records, raises <see cref="InvalidDataException"/>.
/// </summary>
public sealed class NrbfClassReader
{
    /// <summary>Stored arrays hold at most a few hundred entries; anything longer is not ours.</summary>
    public const int MaxArrayLength = 4096;

    private const string EnumValueMember = "value__";

    private readonly ClassRecord record;

    internal NrbfClassReader(ClassRecord record) => this.record = record;

    public string ClassName => record.TypeName.FullName;

    public IEnumerable<string> MemberNames => record.MemberNames;

    public bool HasMember(string name) => record.HasMember(name);

    public int Int32(string name) => Read(name, () => record.GetInt32(name));

    public bool Boolean(string name) => Read(name, () => record.GetBoolean(name));

    public long Int64(string name) => Read(name, () => record.GetInt64(name));

    public string? String(string name) => Read(name, () => record.GetString(name));

    public int[]? Int32Array(string name) => PrimitiveArray<int>(name);

    public bool[]? BooleanArray(string name) => PrimitiveArray<bool>(name);

    /// <summary>An array of enumeration values whose elements are records named <paramref name="enumTypeName"/>; undefined values are rejected.</summary>
    public TEnum[]? EnumArray<TEnum>(string name, string enumTypeName)
        where TEnum : struct, Enum
    {
        var array = ArrayOf(name);
        if (array is null)
            return null;
        if (array is not SZArrayRecord<SerializationRecord> elements)
            throw Invalid(name, "is not an array of records");
        // Elements are resolved here, so a dangling or foreign reference among them surfaces now.
        return Read(name, () => elements.GetArray(), "holds an element that cannot be read").Select(element =>
        {
            if (element is not ClassRecord value || value.TypeName.FullName != enumTypeName)
                throw Invalid(name, "holds an element that is not a " + enumTypeName);
            var number = Read(name, () => value.GetInt32(EnumValueMember));
            var member = (TEnum)Enum.ToObject(typeof(TEnum), number);
            return Enum.IsDefined(member) ? member : throw Invalid(name, "holds an undefined " + enumTypeName);
        }).ToArray();
    }

    private T[]? PrimitiveArray<T>(string name)
        where T : unmanaged
    {
        var array = ArrayOf(name);
        if (array is null)
            return null;
        if (array is not SZArrayRecord<T> typed)
            throw Invalid(name, "is not an array of " + typeof(T).Name);
        return Read(name, () => typed.GetArray(), "holds values that cannot be read");
    }

    private ArrayRecord? ArrayOf(string name)
    {
        var array = Read(name, () => record.GetArrayRecord(name));
        if (array is null)
            return null;
        if (array.Rank != 1 || array.Lengths[0] > MaxArrayLength)
            throw Invalid(name, "has an unexpected shape");
        return array;
    }

    private T Read<T>(string name, Func<T> read, string problem = "has an unexpected type")
    {
        if (!record.HasMember(name))
            throw Invalid(name, "is missing");
        try
        {
            return read();
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or KeyNotFoundException or SerializationException)
        {
            throw Invalid(name, problem + ": " + e.Message.TrimEnd('.'), e);
        }
    }

    private InvalidDataException Invalid(string name, string problem, Exception? inner = null) =>
        new("Stored " + ClassName + "." + name + " " + problem + ".", inner);
}
