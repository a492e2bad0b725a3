/*
 * Builds one MS-NRBF record in two stages. Begin resets the counters, each adding call appends a
 * Member to a shared list, and Finish turns that list into bytes; the order of the adding calls is
 * the order of the members in the record. Finish walks the list twice: the first pass writes
 * inline values and hands an id to each array that is not null, the second writes those arrays
 * under the same ids. One running id counter passes through both walks, so the order of the writes
 * decides the numbering.
 */
using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text;

namespace Marksman.Game.Core.Serialization;

/// <summary>
/// Writes one record in the binary object-graph format (MS-NRBF), laid out as the platform's
/// binary serialiser laid it out: header, library, the class record with its member types and
/// inline primitive and string values, then the referenced arrays in member order, then the end
/// record. Enumeration elements are records of their own with the single member "value__".
/// One writer is kept and used again: its members, enumeration values and bytes live in buffers
/// that grow to the largest record and stay, so a save of the same record allocates nothing.
/// Not thread-safe; each user keeps its own.
/// </summary>
internal sealed class NrbfRecordWriter : INrbfMembers<NrbfRecordWriter>
{
    /// <summary>
    /// These two ids are fixed, so strings, arrays and enumeration elements are numbered from 3
    /// upwards.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const string EnumValueMember = "value__";

    private readonly MemoryStream stream = new();
    private readonly BinaryWriter writer;
    private Member[] members = new Member[32];
    private int memberCount;
    /// <summary>
    /// Holds the numbers of all enumeration arrays of the record end to end; each member finds its
    /// own slice through EnumStart and EnumLength.
    /// </summary>
    private int[] enumValues = new int[64];
    private int enumValueCount;
    /// <summary>
    /// Indexes into members of the arrays still to be written, filled and consumed within one
    /// Finish.
    /// </summary>
    private int[] referenced = new int[16];
    private string className = "";

    public NrbfRecordWriter() => writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);

    /// <summary>
    /// The byte that opens a record and tells the reader which layout follows. The numbers are
    /// fixed by the format, so changing one makes the output unreadable.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySinglePrimitive = 15,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Class = 4,
        PrimitiveArray = 7,
    }

    private enum PrimitiveType : byte
    {
        Boolean = 1,
        Int32 = 8,
        Int64 = 9,
    }

    /// <summary>Starts a record of <paramref name="recordClassName"/>, forgetting the previous one.</summary>
    public NrbfRecordWriter Begin(string recordClassName)
    {
        ArgumentException.ThrowIfNullOrEmpty(recordClassName);
        // Must run before memberCount is reset, since that count bounds the used slots. Clearing
        // them lets go of the previous record's arrays and strings; the enumeration numbers are
        // plain ints and are simply overwritten.
        Array.Clear(members, 0, memberCount);
        memberCount = 0;
        enumValueCount = 0;
        className = recordClassName;
        return this;
    }

    public NrbfRecordWriter Int32(string name, int value) => Add(name, NrbfMemberKind.Int32, value, null);

    /// <summary>
    /// The flag travels as 1 or 0 in the numeric slot, and WriteValue turns it back with a test
    /// against zero.
    /// </summary>
    public NrbfRecordWriter Boolean(string name, bool value) => Add(name, NrbfMemberKind.Boolean, value ? 1 : 0, null);

    public NrbfRecordWriter Int64(string name, long value) => Add(name, NrbfMemberKind.Int64, value, null);

    public NrbfRecordWriter String(string name, string? value) => Add(name, NrbfMemberKind.String, 0, value);

    /// <summary>
    /// The array is held by reference and read only in Finish, so a change made to it before then
    /// reaches the output. Enumeration arrays differ: their numbers are copied when added.
    /// </summary>
    public NrbfRecordWriter Int32Array(string name, int[]? values) => Add(name, NrbfMemberKind.Int32Array, 0, values);

    public NrbfRecordWriter BooleanArray(string name, bool[]? values) => Add(name, NrbfMemberKind.BooleanArray, 0, values);

    public NrbfRecordWriter EnumArray<TEnum>(string name, string enumTypeName, TEnum[]? values)
        where TEnum : struct, Enum
    {
        ArgumentException.ThrowIfNullOrEmpty(enumTypeName);
        // A start of -1 marks a null array. An empty one gets a start of 0 or more with length 0,
        // so the two stay distinct in the output.
        if (values is null)
            return AddEnumArray(name, enumTypeName, -1, 0);
        var start = ReserveEnumValues(values.Length);
        for (var i = 0; i < values.Length; i++)
            enumValues[start + i] = EnumNumber<TEnum>.Of(values[i]);
        return AddEnumArray(name, enumTypeName, start, values.Length);
    }

    /// <summary>An enumeration array given by its numbers, as a builder keeps it.</summary>
    public NrbfRecordWriter EnumNumbers(string name, string enumTypeName, int[]? numbers)
    {
        ArgumentException.ThrowIfNullOrEmpty(enumTypeName);
        if (numbers is null)
            return AddEnumArray(name, enumTypeName, -1, 0);
        var start = ReserveEnumValues(numbers.Length);
        numbers.CopyTo(enumValues, start);
        return AddEnumArray(name, enumTypeName, start, numbers.Length);
    }

    /// <summary>The record's bytes, valid until this writer begins another record.</summary>
    public ReadOnlySpan<byte> Finish(string libraryName)
    {
        // Drops the last output but keeps the buffer's capacity, and brings the write position
        // back to 0.
        stream.SetLength(0);
        WriteHeader();
        writer.Write((byte)RecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(libraryName);

        // For a text, an int array and a two-element enumeration array, in that order, the text
        // takes id 3, the arrays take 4 and 5, and the enumeration's elements take 6 and 7 in the
        // second pass.
        var nextId = LibraryId + 1;
        var referencedCount = 0;
        WriteClassHead();
        for (var i = 0; i < memberCount; i++)
        {
            // An id comes back only for an array that is not null; numbers, texts and nulls are
            // already complete inline.
            if (WriteValue(in members[i], ref nextId) is int id)
            {
                if (referencedCount == referenced.Length)
                    Array.Resize(ref referenced, referencedCount * 2);
                // Stored in the list itself because WriteArray must repeat exactly the id that the
                // reference has just announced.
                members[i].Id = id;
                referenced[referencedCount++] = i;
            }
        }
        for (var i = 0; i < referencedCount; i++)
            WriteArray(in members[referenced[i]], ref nextId);

        writer.Write((byte)RecordType.MessageEnd);
        writer.Flush();
        // A view of the stream's own buffer, cut to the written length because the buffer is
        // usually longer. The next Finish overwrites it in place.
        return stream.GetBuffer().AsSpan(0, (int)stream.Length);
    }

    private NrbfRecordWriter Add(string name, NrbfMemberKind kind, long scalar, object? reference)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Append(new Member { Name = name, Kind = kind, Scalar = scalar, Reference = reference });
        return this;
    }

    private NrbfRecordWriter AddEnumArray(string name, string enumTypeName, int start, int length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Append(new Member { Name = name, Kind = NrbfMemberKind.EnumArray, ElementTypeName = enumTypeName, EnumStart = start, EnumLength = length });
        return this;
    }

    private void Append(in Member member)
    {
        if (memberCount == members.Length)
            Array.Resize(ref members, memberCount * 2);
        members[memberCount++] = member;
    }

    /// <summary>
    /// Returns an index and not a span, because a later reservation may replace the buffer. With 60
    /// of 64 slots used and 100 asked for, doubling gives only 128, so the buffer grows to 160.
    /// </summary>
    private int ReserveEnumValues(int length)
    {
        var start = enumValueCount;
        if (start + length > enumValues.Length)
            Array.Resize(ref enumValues, Math.Max(enumValues.Length * 2, start + length));
        enumValueCount += length;
        return start;
    }

    private void WriteHeader()
    {
        writer.Write((byte)RecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version
    }

    /// <summary>
    /// The format groups this description by column: all names, then all type bytes, then the extra
    /// type details, hence three loops over the same members.
    /// </summary>
    private void WriteClassHead()
    {
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(className);
        writer.Write(memberCount);
        for (var i = 0; i < memberCount; i++)
            writer.Write(members[i].Name);
        for (var i = 0; i < memberCount; i++)
            writer.Write((byte)BinaryTypeOf(members[i].Kind));
        for (var i = 0; i < memberCount; i++)
        {
            ref readonly var member = ref members[i];
            // A String has no extra detail, so it matches no case and writes nothing. A number and
            // an array of it write the same byte here, as the type byte before has already told
            // them apart.
            switch (member.Kind)
            {
                case NrbfMemberKind.Int32:
                case NrbfMemberKind.Int32Array:
                    writer.Write((byte)PrimitiveType.Int32);
                    break;
                case NrbfMemberKind.Boolean:
                case NrbfMemberKind.BooleanArray:
                    writer.Write((byte)PrimitiveType.Boolean);
                    break;
                case NrbfMemberKind.Int64:
                    writer.Write((byte)PrimitiveType.Int64);
                    break;
                case NrbfMemberKind.EnumArray:
                    // The element type's array name, written as one length-prefixed text.
                    WriteArrayTypeName(member.ElementTypeName!);
                    writer.Write(LibraryId);
                    break;
            }
        }
        writer.Write(LibraryId);
    }

    /// <summary>Writes "<paramref name="elementTypeName"/>[]" as the serialiser writes a string, without joining the two.</summary>
    private void WriteArrayTypeName(string elementTypeName)
    {
        // The two extra bytes are the brackets, one byte each in UTF-8.
        var byteCount = Encoding.UTF8.GetByteCount(elementTypeName) + 2;
        Write7BitLength(byteCount);
        Span<byte> bytes = stackalloc byte[256];
        if (byteCount > bytes.Length)
        {
            // The length prefix is already out, so the raw bytes must follow it; writing this as a
            // string would add a second prefix.
            writer.Write(Encoding.UTF8.GetBytes(elementTypeName + "[]"));
            return;
        }
        var written = Encoding.UTF8.GetBytes(elementTypeName, bytes);
        bytes[written] = (byte)'[';
        bytes[written + 1] = (byte)']';
        writer.Write(bytes[..byteCount]);
    }

    /// <summary>
    /// Writes seven bits per byte, lowest first, with the top bit set while more follow, which is
    /// how BinaryWriter prefixes its strings. A length of 300 becomes 0xAC, 0x02; anything below
    /// 128 takes one byte.
    /// </summary>
    private void Write7BitLength(int value)
    {
        var remaining = (uint)value;
        while (remaining >= 0x80)
        {
            writer.Write((byte)(remaining | 0x80));
            remaining >>= 7;
        }
        writer.Write((byte)remaining);
    }

    private static BinaryType BinaryTypeOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.String => BinaryType.String,
        NrbfMemberKind.Int32Array or NrbfMemberKind.BooleanArray => BinaryType.PrimitiveArray,
        NrbfMemberKind.EnumArray => BinaryType.Class,
        _ => BinaryType.Primitive,
    };

    /// <summary>Writes a member's inline value; for an array, its reference, whose id is returned.</summary>
    private int? WriteValue(in Member member, ref int nextId)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32:
                writer.Write((int)member.Scalar);
                return null;
            case NrbfMemberKind.Boolean:
                writer.Write(member.Scalar != 0);
                return null;
            case NrbfMemberKind.Int64:
                writer.Write(member.Scalar);
                return null;
            // Each text consumes an id even though nothing refers back to it, and equal texts are
            // written out again in full.
            case NrbfMemberKind.String when member.Reference is string text:
                writer.Write((byte)RecordType.BinaryObjectString);
                writer.Write(nextId++);
                writer.Write(text);
                return null;
            case NrbfMemberKind.String:
                writer.Write((byte)RecordType.ObjectNull);
                return null;
            default:
                // An enumeration array keeps no object reference, so its null shows as a negative
                // start. A null takes no id and never reaches WriteArray.
                if (member.Kind == NrbfMemberKind.EnumArray ? member.EnumStart < 0 : member.Reference is null)
                {
                    writer.Write((byte)RecordType.ObjectNull);
                    return null;
                }
                var id = nextId++;
                writer.Write((byte)RecordType.MemberReference);
                writer.Write(id);
                return id;
        }
    }

    private void WriteArray(in Member member, ref int nextId)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32Array:
                var numbers = (int[])member.Reference!;
                writer.Write((byte)RecordType.ArraySinglePrimitive);
                writer.Write(member.Id);
                writer.Write(numbers.Length);
                writer.Write((byte)PrimitiveType.Int32);
                foreach (var n in numbers)
                    writer.Write(n);
                break;
            case NrbfMemberKind.BooleanArray:
                var flags = (bool[])member.Reference!;
                writer.Write((byte)RecordType.ArraySinglePrimitive);
                writer.Write(member.Id);
                writer.Write(flags.Length);
                writer.Write((byte)PrimitiveType.Boolean);
                foreach (var f in flags)
                    writer.Write(f);
                break;
            case NrbfMemberKind.EnumArray:
                WriteEnumArray(member.Id, member.ElementTypeName!, enumValues.AsSpan(member.EnumStart, member.EnumLength), ref nextId);
                break;
        }
    }

    private void WriteEnumArray(int id, string enumTypeName, ReadOnlySpan<int> values, ref int nextId)
    {
        writer.Write((byte)RecordType.BinaryArray);
        writer.Write(id);
        writer.Write((byte)0); // single-dimensional
        writer.Write(1); // rank
        writer.Write(values.Length);
        writer.Write((byte)BinaryType.Class);
        writer.Write(enumTypeName);
        writer.Write(LibraryId);

        // Zero can mean "no element written yet" because real ids start at 3.
        var metadataId = 0;
        foreach (var value in values)
        {
            var elementId = nextId++;
            // The first element carries the full class description and later ones only name its
            // id: elements 6, 7 and 8 give one description under 6 and two short records pointing
            // to 6. Each array starts afresh, and an empty one writes no element at all.
            if (metadataId == 0)
            {
                metadataId = elementId;
                writer.Write((byte)RecordType.ClassWithMembersAndTypes);
                writer.Write(elementId);
                writer.Write(enumTypeName);
                writer.Write(1);
                writer.Write(EnumValueMember);
                writer.Write((byte)BinaryType.Primitive);
                writer.Write((byte)PrimitiveType.Int32);
                writer.Write(LibraryId);
            }
            else
            {
                writer.Write((byte)RecordType.ClassWithId);
                writer.Write(elementId);
                writer.Write(metadataId);
            }
            writer.Write(value);
        }
    }

    /// <summary>One member as listed; arrays and texts are referenced, numbers kept unboxed.</summary>
    private struct Member
    {
        public string Name;
        public NrbfMemberKind Kind;
        public long Scalar;
        public object? Reference;
        public string? ElementTypeName;
        public int EnumStart;
        public int EnumLength;
        /// <summary>
        /// Set by Finish, and meaningful only for arrays that are not null.
        /// </summary>
        public int Id;
    }

    /// <summary>An enumeration value as its stored number, without boxing when the enumeration is an int.</summary>
    private static class EnumNumber<TEnum>
        where TEnum : struct, Enum
    {
        /// <summary>
        /// Worked out once for each enumeration type, as a generic class has separate statics per
        /// type argument.
        /// </summary>
        private static readonly bool IsInt32 = Enum.GetUnderlyingType(typeof(TEnum)) == typeof(int);

        /// <summary>
        /// Reinterpreting the bits is valid only when the enumeration is stored as an int. Other
        /// underlying types go through a boxing conversion, which throws OverflowException for a
        /// value outside the int range.
        /// </summary>
        public static int Of(TEnum value) =>
            IsInt32 ? Unsafe.As<TEnum, int>(ref value) : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
