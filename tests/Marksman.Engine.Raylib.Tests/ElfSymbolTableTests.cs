/*
 * Checks the lookup of function symbols in ELF libraries. Two tests, run on Linux alone, read the
 * bundled raylib library by path; the third feeds damaged headers from BrokenFiles as bytes and
 * expects an InvalidDataException naming the file.
 */
using System.IO;

namespace Marksman.Engine.Raylib.Tests;

public sealed class ElfSymbolTableTests
{
    private static readonly string[] WindowFunctions = ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "MouseButtonCallback", "InitWindow"];

    private static string BundledRaylib => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [LinuxFact]
    public void The_bundled_raylib_lists_the_window_functions_the_button_queue_needs()
    {
        // A raylib build without its symbol table would quietly bring back lost quick clicks.
        var found = ElfSymbolTable.FindFunctions(BundledRaylib, WindowFunctions);
        Assert.Equal(WindowFunctions.Order(), found.Keys.Order());
        // Distinct values mean that no two names were resolved to the same place, which a misread
        // symbol entry could cause.
        Assert.Equal(found.Count, found.Values.Distinct().Count());
    }

    [LinuxFact]
    public void Names_that_are_not_functions_there_are_left_out()
    {
        var found = ElfSymbolTable.FindFunctions(BundledRaylib, ["InitWindow", "noSuchFunction", "_glfw"]);
        Assert.Equal(["InitWindow"], found.Keys);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var header = new byte[64];
        "\x7F"u8.CopyTo(header);
        "ELF"u8.CopyTo(header.AsSpan(1));
        // In the ELF header, byte 4 set to 2 means 64-bit and byte 5 set to 1 means little-endian;
        // the cases below flip them.
        header[4] = 2;
        header[5] = 1;
        // Each case changes its own clone, so one fault does not carry over into the next.
        byte[] With(Action<byte[]> change)
        {
            var copy = (byte[])header.Clone();
            change(copy);
            return copy;
        }
        // Offset 0x28 holds the section table's position and 0x3C the section count. Position 0xFF
        // lies beyond the 64 bytes; 0x40 is exactly their end, leaving no room for three sections.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "#!/bin/sh\necho this is not a library, but long enough to look at its header\n"u8.ToArray() },
            { "32-bit", With(h => h[4] = 1) },
            { "big-endian", With(h => h[5] = 2) },
            { "section table past the end", With(h => h[0x28] = 0xFF) },
            { "more sections than the file holds", With(h => { h[0x28] = 0x40; h[0x3C] = 3; }) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_no_usable_library_is_refused_with_its_name(string kind, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => ElfSymbolTable.FindFunctions(file, WindowFunctions, "lib-" + kind));
        Assert.Contains("lib-" + kind, error.Message, StringComparison.Ordinal);
    }
}
