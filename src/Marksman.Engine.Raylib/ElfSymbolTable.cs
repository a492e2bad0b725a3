/*
 * Looks up named functions in a library file's bytes without loading the library. The file header
 * leads to the section headers, each symbol table section there leads to its string table, and the
 * symbols of the pair are matched against the wanted names. Offsets and sizes read from the file
 * pass through Offset and Slice before they are used, so a damaged file ends in
 * InvalidDataException rather than a read out of range. Names that are not found are simply
 * missing from the result, so callers must check for them.
 */
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Reads function addresses from the full symbol table of a 64-bit little-endian ELF shared
/// library: the functions a library links in without exporting still have their offsets there
/// unless the file was stripped.
/// </summary>
internal static class ElfSymbolTable
{
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    /// <summary>
    /// The full table only; the dynamic symbol table has a section type of its own and is passed
    /// over.
    /// </summary>
    private const uint SymbolTableSection = 2;
    private const int FunctionSymbol = 2;

    /// <summary>The offsets (from the library's load address) of those of <paramref name="names"/> that are functions in the file.</summary>
    /// <exception cref="InvalidDataException">The file is not a 64-bit little-endian ELF file, or its tables are cut short.</exception>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> names) =>
        FindFunctions(File.ReadAllBytes(path), names, path);

    /// <summary>
    /// Works on bytes already in memory; source only names the file in error messages.
    /// </summary>
    internal static Dictionary<string, ulong> FindFunctions(byte[] file, IReadOnlyCollection<string> names, string source)
    {
        // The 64 bytes of the file header must be present, since the fixed reads at 0x28 and 0x3C
        // below rely on this check.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F')
            throw new InvalidDataException($"{source} is not an ELF file.");
        if (file[4] != 2 || file[5] != 1)
            throw new InvalidDataException($"{source} is not a 64-bit little-endian ELF file.");

        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var sectionTable = Offset(BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28)), file, source);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        var sections = Slice(file, sectionTable, (long)sectionCount * SectionHeaderSize, source);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections.Slice(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
                continue;
            // A size too large for a long turns negative in the cast, and Slice refuses negative
            // lengths.
            var symbols = Slice(file, Offset(BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), file, source),
                (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]), source);
            // For a symbol table, the link field is the index of the section holding its names.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sectionCount)
                throw new InvalidDataException($"{source}: the symbol table names a string table that does not exist.");
            var stringHeader = sections.Slice((int)link * SectionHeaderSize, SectionHeaderSize);
            var strings = Slice(file, Offset(BinaryPrimitives.ReadUInt64LittleEndian(stringHeader[0x18..]), file, source),
                (long)BinaryPrimitives.ReadUInt64LittleEndian(stringHeader[0x20..]), source);
            ReadSymbols(symbols, strings, names, found, source);
        }
        return found;
    }

    private static void ReadSymbols(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names,
        Dictionary<string, ulong> found, string source)
    {
        // Leftover bytes too short for a whole entry are ignored.
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            // The type is the low four bits of the info byte, so 0x12 (a global function) gives 2.
            // A value of 0 marks a function the library imports and does not define.
            if ((symbol[4] & 0xF) != FunctionSymbol || value == 0)
                continue;
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length)
                throw new InvalidDataException($"{source}: a symbol's name lies outside the string table.");
            var rest = strings[(int)nameAt..];
            // A name without a closing zero runs to the end of the string table.
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (names.Contains(name))
                found.TryAdd(name, value);
        }
    }

    /// <summary>
    /// Compared while still unsigned, so a huge value cannot turn negative in the cast. The file's
    /// very end is accepted, which lets an empty table sit there.
    /// </summary>
    private static long Offset(ulong value, byte[] file, string source) =>
        value <= (ulong)file.Length ? (long)value : throw new InvalidDataException($"{source}: a table starts past the end of the file.");

    /// <summary>
    /// Expects a start already checked by Offset. Subtracting it from the file length, rather than
    /// adding length to it, keeps the test from overflowing.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(byte[] file, long start, long length, string source)
    {
        if (length < 0 || length > file.Length - start)
            throw new InvalidDataException($"{source}: a table runs past the end of the file.");
        return file.AsSpan((int)start, (int)length);
    }
}
