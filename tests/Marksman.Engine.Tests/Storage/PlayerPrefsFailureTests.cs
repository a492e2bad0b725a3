using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Storage;

[Collection("Engine static state")]
public sealed class PlayerPrefsFailureTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);

    private readonly TemporaryFolder folder = new();

    public PlayerPrefsFailureTests() => PlayerPrefs.ResetForTests();

    private string PrefsPath => folder.File(PlayerPrefs.FileName);

    private string TemporaryPath => PrefsPath + ".tmp";

    public void Dispose()
    {
        PlayerPrefs.ResetForTests();
        AtomicFile.AfterTemporaryFlushed = null;
        folder.Dispose();
    }

    [Fact]
    public void A_crash_between_write_and_rename_keeps_the_old_file()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("score", 1);
        PlayerPrefs.SetString("name", "old");
        PlayerPrefs.Save();
        var saved = File.ReadAllBytes(PrefsPath);

        PlayerPrefs.SetInt("score", 2);
        PlayerPrefs.SetString("name", "new");
        AtomicFile.AfterTemporaryFlushed = _ => throw new InvalidOperationException("simulated crash");
        Assert.Throws<InvalidOperationException>(PlayerPrefs.Save);

        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.True(File.Exists(TemporaryPath));

        AtomicFile.AfterTemporaryFlushed = null;
        using var log = Log.Capture();
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(folder.Path);

        Assert.Equal(1, PlayerPrefs.GetInt("score"));
        Assert.Equal("old", PlayerPrefs.GetString("name"));
        Assert.False(File.Exists(TemporaryPath));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(true, """{ "version": 1, "entries": { "score": { "type": "int", "value": 99 } } }""")]
    [InlineData(true, "half writ")]
    [InlineData(false, """{ "version": 1, "entries": { "score": { "type": "int", "value": 99 } } }""")]
    [InlineData(false, "")]
    public void A_leftover_temporary_file_is_ignored_and_deleted(bool prefsExist, string leftover)
    {
        if (prefsExist)
            File.WriteAllText(PrefsPath, """{ "version": 1, "entries": { "score": { "type": "int", "value": 7 } } }""");
        File.WriteAllText(TemporaryPath, leftover);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        Assert.Equal(prefsExist ? 7 : -1, PlayerPrefs.GetInt("score", -1));
        Assert.False(File.Exists(TemporaryPath));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("this is not JSON")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 """)]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 } } } trailing""")]
    [InlineData("""[ { "version": 1 } ]""")]
    [InlineData("""{ "entries": { "a": { "type": "int", "value": 1 } } }""")]
    [InlineData("""{ "version": "1", "entries": { "a": { "type": "int", "value": 1 } } }""")]
    [InlineData("""{ "version": 2, "entries": { "a": { "type": "int", "value": 1 } } }""")]
    [InlineData("""{ "version": 1.5, "entries": { "a": { "type": "int", "value": 1 } } }""")]
    [InlineData("""{ "version": 1 }""")]
    [InlineData("""{ "version": 1, "entries": [ 1 ] }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": 5 } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "value": 5 } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "int" } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "bool", "value": true } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "Int", "value": 1 } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "int", "value": "1" } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "int", "value": 1.5 } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "int", "value": 2147483648 } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "float", "value": "fast" } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "float", "value": null } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "string", "value": 3 } } }""")]
    [InlineData("""{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": { "type": "string", "value": [ "x" ] } } }""")]
    public void An_unreadable_file_is_moved_aside_reported_once_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        PlayerPrefs.Clock = new FixedClock(Now);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        var aside = PrefsPath + ".corrupt-20260102-030405";
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(log.Errors);
        Assert.Contains(PrefsPath, error.Message, StringComparison.Ordinal);
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);

        // The game carries on with a fresh file.
        PlayerPrefs.SetInt("after", 1);
        PlayerPrefs.Save();
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(folder.Path);
        Assert.Equal(1, PlayerPrefs.GetInt("after"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_corrupt_file_never_replaces_one_kept_earlier()
    {
        var stem = PrefsPath + ".corrupt-20260102-030405";
        File.WriteAllText(stem, "first");
        File.WriteAllText(stem + "-1", "second");
        File.WriteAllText(PrefsPath, "third");
        PlayerPrefs.Clock = new FixedClock(Now);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        Assert.Equal("first", File.ReadAllText(stem));
        Assert.Equal("second", File.ReadAllText(stem + "-1"));
        Assert.Equal("third", File.ReadAllText(stem + "-2"));
        Assert.Contains(stem + "-2", Assert.Single(log.Errors).Message, StringComparison.Ordinal);
    }

    public enum Breakage
    {
        TemporaryPathIsAFolder,
        TargetIsAFolder,
        DataFolderRemoved,
    }

    [Theory]
    [InlineData(Breakage.TemporaryPathIsAFolder)]
    [InlineData(Breakage.TargetIsAFolder)]
    [InlineData(Breakage.DataFolderRemoved)]
    public void A_failing_save_logs_each_time_keeps_the_values_and_succeeds_once_repaired(Breakage breakage)
    {
        PlayerPrefs.Open(folder.Path);
        switch (breakage)
        {
            case Breakage.TemporaryPathIsAFolder: Directory.CreateDirectory(TemporaryPath); break;
            case Breakage.TargetIsAFolder: Directory.CreateDirectory(PrefsPath); break;
            case Breakage.DataFolderRemoved: Directory.Delete(folder.Path); break;
        }
        using var log = Log.Capture();

        PlayerPrefs.SetInt("a", 5);
        PlayerPrefs.Save();
        PlayerPrefs.Save();

        Assert.Equal(2, log.Errors.Count());
        Assert.All(log.Errors, e => Assert.Contains(PrefsPath, e.Message, StringComparison.Ordinal));
        Assert.Equal(5, PlayerPrefs.GetInt("a"));
        if (breakage != Breakage.TemporaryPathIsAFolder)
            Assert.False(File.Exists(TemporaryPath));

        switch (breakage)
        {
            case Breakage.TemporaryPathIsAFolder: Directory.Delete(TemporaryPath); break;
            case Breakage.TargetIsAFolder: Directory.Delete(PrefsPath); break;
            case Breakage.DataFolderRemoved: Directory.CreateDirectory(folder.Path); break;
        }
        PlayerPrefs.Save();
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(folder.Path);

        Assert.Equal(2, log.Errors.Count());
        Assert.Equal(5, PlayerPrefs.GetInt("a"));
    }

    [PermissionsEnforcedFact]
    public void A_read_only_folder_logs_an_error_and_keeps_the_old_file_and_the_new_values()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        var saved = File.ReadAllBytes(PrefsPath);
        MakeReadOnly(folder.Path);
        using var log = Log.Capture();

        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.Save();

        Assert.Contains(PrefsPath, Assert.Single(log.Errors).Message, StringComparison.Ordinal);
        Assert.Equal(2, PlayerPrefs.GetInt("a"));
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
    }

    [PermissionsEnforcedFact]
    public void A_corrupt_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        File.WriteAllText(PrefsPath, "not JSON");
        MakeReadOnly(folder.Path);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();

        Assert.Contains(PrefsPath, Assert.Single(log.Errors).Message, StringComparison.Ordinal);
        Assert.Equal("not JSON", File.ReadAllText(PrefsPath));
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
    }

    private static void MakeReadOnly(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }
}
