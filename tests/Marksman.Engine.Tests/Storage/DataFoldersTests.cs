/*
 * Checks which folder DataFolders.Resolve picks from an option and the environment, and that the
 * folder exists afterwards. Environment variables belong to the whole process, so their values are
 * saved before each test and put back in Dispose.
 */
using System.IO;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Storage;

[Collection("Engine static state")]
public sealed class DataFoldersTests : IDisposable
{
    private static readonly string[] Variables = [DataFolders.EnvironmentVariable, "XDG_DATA_HOME", "HOME"];

    private readonly TemporaryFolder folder = new();
    private readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        // A saved null removes the variable again.
        foreach (var (name, value) in saved)
            Environment.SetEnvironmentVariable(name, value);
        folder.Dispose();
    }

    // "~" stands for the temporary folder of the test; HOME always points at "~/home".
    [Theory]
    [InlineData("~/option", "~/env", "~/xdg", "~/option")]
    [InlineData("~/option", null, null, "~/option")]
    [InlineData("   ", "~/env", "~/xdg", "~/env")]
    [InlineData(null, "~/env", "~/xdg", "~/env")]
    [InlineData(null, "", "~/xdg", "~/xdg/Marksman")]
    [InlineData(null, null, "~/xdg", "~/xdg/Marksman")]
    [InlineData(null, null, "relative/xdg", "~/home/.local/share/Marksman")]
    [InlineData(null, null, "", "~/home/.local/share/Marksman")]
    [InlineData(null, null, null, "~/home/.local/share/Marksman")]
    [InlineData("~/option/../tidied", null, null, "~/tidied")]
    public void Resolve_prefers_the_option_then_the_variable_then_the_xdg_data_home(
        string? option, string? variable, string? xdgDataHome, string expected)
    {
        // Points the last fallback into the temporary folder, so no case creates a folder in the
        // real home.
        Environment.SetEnvironmentVariable("HOME", Expand("~/home"));
        Environment.SetEnvironmentVariable(DataFolders.EnvironmentVariable, Expand(variable));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Expand(xdgDataHome));

        var resolved = DataFolders.Resolve(Expand(option));

        Assert.Equal(Expand(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    /// <summary>
    /// Null, empty, blank and relative values pass through unchanged, so Resolve sees them as
    /// written in the cases.
    /// </summary>
    private string? Expand(string? path) =>
        path is not null && path.StartsWith('~')
            ? folder.Path + path[1..].Replace('/', Path.DirectorySeparatorChar)
            : path;
}
