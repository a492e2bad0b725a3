using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;

namespace Marksman.Game.Core.Serialization;

/// <summary>
/// Writes one record in the binary object-graph format (MS-NRBF), laid out as the platform's
/// binary serialiser laid it out: header, library, the class record with its member types and
/// inline primitive and string values, then the referenced arrays in member order, then the end
/// record. Enumeration elements are records of their own with the single member "value__".
/// </summary>
internal static class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const string EnumValueMember = "value__";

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

    public static byte[] Write(NrbfClassBuilder record, string libraryName)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            WriteHeader(writer);
            writer.Write((byte)RecordType.BinaryLibrary);
            writer.Write(LibraryId);
            writer.Write(libraryName);

            var nextId = LibraryId + 1;
            var referenced = new List<(int Id, NrbfMember Member)>();
            WriteClassHead(writer, record);
            foreach (var member in record.Members)
                WriteValue(writer, member, ref nextId, referenced);
            foreach (var (id, member) in referenced)
                WriteArray(writer, id, member, ref nextId);

            writer.Write((byte)RecordType.MessageEnd);
        }
        return buffer.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)RecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version
    }

    private static void WriteClassHead(BinaryWriter writer, NrbfClassBuilder record)
    {
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(record.ClassName);
        writer.Write(record.Members.Count);
        foreach (var member in record.Members)
            writer.Write(member.Name);
        foreach (var member in record.Members)
            writer.Write((byte)BinaryTypeOf(member.Kind));
        foreach (var member in record.Members)
        {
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
                    writer.Write(member.ElementTypeName + "[]");
                    writer.Write(LibraryId);
                    break;
            }
        }
        writer.Write(LibraryId);
    }

    private static BinaryType BinaryTypeOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.String => BinaryType.String,
        NrbfMemberKind.Int32Array or NrbfMemberKind.BooleanArray => BinaryType.PrimitiveArray,
        NrbfMemberKind.EnumArray => BinaryType.Class,
        _ => BinaryType.Primitive,
    };

    private static void WriteValue(BinaryWriter writer, NrbfMember member, ref int nextId, List<(int, NrbfMember)> referenced)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32:
                writer.Write((int)member.Value!);
                break;
            case NrbfMemberKind.Boolean:
                writer.Write((bool)member.Value!);
                break;
            case NrbfMemberKind.Int64:
                writer.Write((long)member.Value!);
                break;
            case NrbfMemberKind.String when member.Value is string text:
                writer.Write((byte)RecordType.BinaryObjectString);
                writer.Write(nextId++);
                writer.Write(text);
                break;
            case NrbfMemberKind.String:
                writer.Write((byte)RecordType.ObjectNull);
                break;
            default:
                if (member.Value is null)
                {
                    writer.Write((byte)RecordType.ObjectNull);
                    break;
                }
                var id = nextId++;
                writer.Write((byte)RecordType.MemberReference);
                writer.Write(id);
                referenced.Add((id, member));
                break;
        }
    }

    private static void WriteArray(BinaryWriter writer, int id, NrbfMember member, ref int nextId)
    {
        switch (member.Value)
        {
            case int[] numbers when member.Kind == NrbfMemberKind.Int32Array:
                writer.Write((byte)RecordType.ArraySinglePrimitive);
                writer.Write(id);
                writer.Write(numbers.Length);
                writer.Write((byte)PrimitiveType.Int32);
                foreach (var n in numbers)
                    writer.Write(n);
                break;
            case bool[] flags:
                writer.Write((byte)RecordType.ArraySinglePrimitive);
                writer.Write(id);
                writer.Write(flags.Length);
                writer.Write((byte)PrimitiveType.Boolean);
                foreach (var f in flags)
                    writer.Write(f);
                break;
            case int[] values:
                WriteEnumArray(writer, id, member.ElementTypeName!, values, ref nextId);
                break;
        }
    }

    private static void WriteEnumArray(BinaryWriter writer, int id, string enumTypeName, int[] values, ref int nextId)
    {
        writer.Write((byte)RecordType.BinaryArray);
        writer.Write(id);
        writer.Write((byte)0); // single-dimensional
        writer.Write(1); // rank
        writer.Write(values.Length);
        writer.Write((byte)BinaryType.Class);
        writer.Write(enumTypeName);
        writer.Write(LibraryId);

        var metadataId = 0;
        foreach (var value in values)
        {
            var elementId = nextId++;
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
}
