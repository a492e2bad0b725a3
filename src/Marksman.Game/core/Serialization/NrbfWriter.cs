/*
 * Replays a built record's members, in their order, into a fresh NrbfRecordWriter and returns the
 * finished bytes as an array of their own.
 */
using System;

namespace Marksman.Game.Core.Serialization;

/// <summary>Writes a built record in the binary object-graph format (MS-NRBF) into a new array; the layout is <see cref="NrbfRecordWriter"/>'s.</summary>
internal static class NrbfWriter
{
    public static byte[] Write(NrbfClassBuilder record, string libraryName)
    {
        var writer = new NrbfRecordWriter().Begin(record.ClassName);
        foreach (var member in record.Members)
        {
            // Each adding call returns the same writer, so the result is discarded. Unboxing needs
            // the exact type: an Int64 member holding a boxed int throws InvalidCastException.
            // Enumeration arrays arrive as int numbers.
            _ = member.Kind switch
            {
                NrbfMemberKind.Int32 => writer.Int32(member.Name, (int)member.Value!),
                NrbfMemberKind.Boolean => writer.Boolean(member.Name, (bool)member.Value!),
                NrbfMemberKind.Int64 => writer.Int64(member.Name, (long)member.Value!),
                NrbfMemberKind.String => writer.String(member.Name, (string?)member.Value),
                NrbfMemberKind.Int32Array => writer.Int32Array(member.Name, (int[]?)member.Value),
                NrbfMemberKind.BooleanArray => writer.BooleanArray(member.Name, (bool[]?)member.Value),
                NrbfMemberKind.EnumArray => writer.EnumNumbers(member.Name, member.ElementTypeName!, (int[]?)member.Value),
                _ => throw new ArgumentOutOfRangeException(nameof(record), member.Kind, "Unknown member kind."),
            };
        }
        // The copy detaches the result from the writer's internal buffer, which Finish only
        // exposes as a view.
        return writer.Finish(libraryName).ToArray();
    }
}
