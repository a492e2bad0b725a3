/*
 * Drives PlayerPrefs through damaged files, interrupted writes and unusable folders, and checks
 * which values survive, what is logged and which files remain. The store and the AtomicFile hook
 * are static, so every test starts from a reset store and gets its own temporary folder. The usual
 * path is to plant a file or break the folder, start a log capture, call Open or Save, then read
 * the values, the captured errors and the disk. ResetForTests followed by Open on the same folder
 * plays the part of a restart. Tests that check the name of a kept file set PlayerPrefs.Clock
 * before Open, because the time is part of that name.
 */
using System.IO;
using System.Text;
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Storage;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, so PlayerPrefsTests, which carries
/// the same collection name, cannot change the static store, hook or clock while a test here runs.
/// </summary>
[Collection("Engine static state")]
public sealed class PlayerPrefsFailureTests : IDisposable
{
    /// <summary>
    /// Yields the stamp 20260102-030405 in the names of kept files. Month, day, hour, minute and
    /// second all differ, so swapped fields would show.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);

    private readonly TemporaryFolder folder = new();

    public PlayerPrefsFailureTests() => PlayerPrefs.ResetForTests();

    private string PrefsPath => folder.File(PlayerPrefs.FileName);

    private string TemporaryPath => PrefsPath + ".tmp";

    public void Dispose()
    {
        // Runs after a failed assertion too, because xUnit disposes the instance made for each
        // test. The store and the hook are put back before the folder they worked on is deleted.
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
        // The hook runs once the temporary file is on disk and before it takes the place of the
        // real one, so throwing here stops the save between the two steps.
        AtomicFile.AfterTemporaryFlushed = _ => throw new InvalidOperationException("simulated crash");
        // The exception passes out of Save, unlike the failing writes further down, which end up
        // in the log.
        Assert.Throws<InvalidOperationException>(PlayerPrefs.Save);

        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.True(File.Exists(TemporaryPath));

        // Left in place, the hook would break the next write too. The capture starts only now, so
        // the errors checked below come from the reopening alone.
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
        // The real file holds 7 and the well-formed leftovers hold 99, so a store that took over
        // the temporary file would return 99 where 7 or the default -1 is expected.
        if (prefsExist)
            File.WriteAllText(PrefsPath, """{ "version": 1, "entries": { "score": { "type": "int", "value": 7 } } }""");
        File.WriteAllText(TemporaryPath, leftover);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        Assert.Equal(prefsExist ? 7 : -1, PlayerPrefs.GetInt("score", -1));
        Assert.False(File.Exists(TemporaryPath));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The rows fail at different depths: no JSON, JSON cut short or followed by more text, a root
    /// that is not an object, a version that is missing, a string, 2 or 1.5, and entries that are
    /// missing or an array. Several hold a well-formed entry "a", so its absence afterwards shows
    /// that nothing was salvaged from a rejected file.
    /// </summary>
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
    public void An_unreadable_file_is_moved_aside_reported_once_and_the_store_starts_empty(string content) =>
        AssertMovedAsideAndStartedEmpty(Encoding.UTF8.GetBytes(content));

    // Each sequence is placed inside a string of an otherwise readable file: in the key or the value of an entry.
    [Theory]
    [InlineData(true, new byte[] { 0xFF })]
    [InlineData(false, new byte[] { 0xFF })]
    [InlineData(false, new byte[] { 0x80 })]
    [InlineData(false, new byte[] { 0xC0, 0xAF })]
    [InlineData(false, new byte[] { 0xED, 0xA0, 0x80 })]
    [InlineData(false, new byte[] { 0xE2, 0x82 })]
    [InlineData(false, new byte[] { 0xF4, 0x90, 0x80, 0x80 })]
    public void A_file_that_is_not_utf8_is_moved_aside_reported_once_and_the_store_starts_empty(bool inKey, byte[] invalid)
    {
        // The JSON is split at the point where the bad bytes go and joined as bytes, since
        // encoding a string could not produce them. A lenient decoder would put replacement
        // characters there and find the rest readable, which is the outcome this test rules out.
        var (before, after) = inKey
            ? ("{ \"version\": 1, \"entries\": { \"a", "\": { \"type\": \"int\", \"value\": 1 } } }")
            : ("{ \"version\": 1, \"entries\": { \"a\": { \"type\": \"string\", \"value\": \"x", "\" } } }");
        AssertMovedAsideAndStartedEmpty([.. Encoding.UTF8.GetBytes(before), .. invalid, .. Encoding.UTF8.GetBytes(after)]);
    }

    /// <summary>
    /// Expects content that is unreadable as a whole, and a folder with no kept file of the same
    /// stamp, which would change the expected name.
    /// </summary>
    private void AssertMovedAsideAndStartedEmpty(byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);
        PlayerPrefs.Clock = new FixedClock(Now);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        var aside = PrefsPath + ".corrupt-20260102-030405";
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.False(File.Exists(PrefsPath));
        // The kept file must match byte for byte; reading it as text would hide a change to
        // invalid UTF-8.
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Assert.Single fails on none as well as on two, and returns the one error for the checks
        // on both paths.
        var error = Assert.Single(log.Errors);
        Assert.Contains(PrefsPath, error.Message, StringComparison.Ordinal);
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);

        // The game carries on with a fresh file.
        PlayerPrefs.SetInt("after", 1);
        PlayerPrefs.Save();
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(folder.Path);
        Assert.Equal(1, PlayerPrefs.GetInt("after"));
        // The capture spans the restart, so a count still at one shows that the second Open had
        // nothing to report.
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("b", """ "b": 5 """)]
    [InlineData("b", """ "b": { "value": 5 } """)]
    [InlineData("b", """ "b": { "type": "int" } """)]
    [InlineData("b", """ "b": { "type": "bool", "value": true } """)]
    [InlineData("b", """ "b": { "type": "Int", "value": 1 } """)]
    [InlineData("b", """ "b": { "type": "int", "value": "1" } """)]
    [InlineData("b", """ "b": { "type": "int", "value": 1.5 } """)]
    [InlineData("b", """ "b": { "type": "int", "value": 2147483648 } """)]
    [InlineData("b", """ "b": { "type": "float", "value": "fast" } """)]
    [InlineData("b", """ "b": { "type": "float", "value": null } """)]
    [InlineData("b", """ "b": { "type": "string", "value": 3 } """)]
    [InlineData("b", """ "b": { "type": "string", "value": [ "x" ] } """)]
    [InlineData("b", """ "b": { "type": "string", "value": "x\ud800" } """)]
    [InlineData("b", """ "b": { "type": "string", "value": "\udfaf\ud83c" } """)]
    [InlineData("b", """ "b": { "type": "float", "value": "\ud800" } """)]
    [InlineData("b", """ "b": { "type": "\ud800", "value": 1 } """)]
    [InlineData("""b\udc00""", """ "b\udc00": { "type": "int", "value": 1 } """)]
    public void A_bad_entry_is_dropped_by_name_the_others_are_kept_and_a_copy_of_the_file_stays(string key, string badEntry)
    {
        // The entry after the bad one must be read as well, so "c" shows that reading goes on past
        // the bad entry.
        var content = """{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, """ + badEntry
            + """, "c": { "type": "string", "value": "kept" } } }""";
        File.WriteAllText(PrefsPath, content);
        PlayerPrefs.Clock = new FixedClock(Now);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        var copy = PrefsPath + ".corrupt-20260102-030405";
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        Assert.Equal("kept", PlayerPrefs.GetString("c"));
        Assert.False(PlayerPrefs.HasKey("b"));
        Assert.Equal(content, File.ReadAllText(copy));
        var error = Assert.Single(log.Errors);
        Assert.Contains($"\"{key}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(PrefsPath, error.Message, StringComparison.Ordinal);
        Assert.Contains(copy, error.Message, StringComparison.Ordinal);

        // The next save writes the readable entries back, so the next start finds nothing to report.
        PlayerPrefs.Save();
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Clock = new FixedClock(Now);
        PlayerPrefs.Open(folder.Path);
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        Assert.Equal("kept", PlayerPrefs.GetString("c"));
        Assert.Single(log.Errors);
        // Exactly two files may remain: no temporary file and no second copy. Ordinal order puts
        // the shorter path first because it is a prefix of the other.
        Assert.Equal([PrefsPath, copy], Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Several_bad_entries_are_each_reported_and_share_one_copy()
    {
        // The good entry stands between two bad ones, and the errors are expected in file order,
        // one for each bad entry.
        File.WriteAllText(PrefsPath, """
            { "version": 1, "entries": {
                "first": { "type": "int", "value": "one" },
                "good": { "type": "int", "value": 2 },
                "second": { "type": "bool", "value": false } } }
            """);
        PlayerPrefs.Clock = new FixedClock(Now);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        Assert.Equal(2, PlayerPrefs.GetInt("good"));
        var errors = log.Errors.Select(e => e.Message).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("\"first\"", errors[0], StringComparison.Ordinal);
        Assert.Contains("\"second\"", errors[1], StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder.Path, PlayerPrefs.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_corrupt_file_never_replaces_one_kept_earlier()
    {
        // The plain name and "-1" are both taken, so the file must go to "-2" with the earlier
        // ones untouched.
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

    /// <summary>
    /// Ways to make a write fail that need no file permissions; Break and Repair must each handle
    /// every value.
    /// </summary>
    public enum Breakage
    {
        /// <summary>
        /// The temporary file cannot be created, because a folder has its name.
        /// </summary>
        TemporaryPathIsAFolder,
        /// <summary>
        /// The temporary file can be written, but a folder stands where it should be moved to.
        /// </summary>
        TargetIsAFolder,
        /// <summary>
        /// A save is expected to fail here, not to create the folder again.
        /// </summary>
        DataFolderRemoved,
        /// <summary>
        /// The folder cannot even be created while a file has its parent's name.
        /// </summary>
        DataFolderParentIsAFile,
    }

    [Theory]
    [InlineData(Breakage.TemporaryPathIsAFolder, false)]
    [InlineData(Breakage.TargetIsAFolder, false)]
    [InlineData(Breakage.DataFolderRemoved, false)]
    [InlineData(Breakage.DataFolderParentIsAFile, false)]
    [InlineData(Breakage.TemporaryPathIsAFolder, true)]
    [InlineData(Breakage.TargetIsAFolder, true)]
    [InlineData(Breakage.DataFolderRemoved, true)]
    [InlineData(Breakage.DataFolderParentIsAFile, true)]
    public void A_failing_save_logs_once_until_a_save_works_again_and_keeps_the_values(Breakage breakage, bool inBackground)
    {
        var parent = folder.File("parent");
        // This case replaces the parent with a file, so it needs a nested folder; otherwise that
        // parent would be the one holding the test's own temporary folder.
        var dataFolder = breakage == Breakage.DataFolderParentIsAFile ? Path.Combine(parent, "data") : folder.Path;
        var prefsPath = Path.Combine(dataFolder, PlayerPrefs.FileName);
        var temporaryPath = prefsPath + ".tmp";
        Directory.CreateDirectory(dataFolder);
        PlayerPrefs.Open(dataFolder);
        PlayerPrefs.WritesInBackground = inBackground;
        using var log = Log.Capture();

        Break();
        PlayerPrefs.SetInt("a", 5);
        SaveAndWait();
        PlayerPrefs.SetInt("a", 6);
        SaveAndWait();
        // The third save follows no new value, and all three failures together may log only one
        // error.
        SaveAndWait();

        Assert.Contains(prefsPath, Assert.Single(log.Errors).Message, StringComparison.Ordinal);
        Assert.Equal(6, PlayerPrefs.GetInt("a"));
        // In the excepted case the path is a folder, for which File.Exists is false anyway. In the
        // others a failed save must not leave its temporary file behind.
        if (breakage != Breakage.TemporaryPathIsAFolder)
            Assert.False(File.Exists(temporaryPath));

        // A failed write leaves the values to save: the next save writes them with nothing set since.
        // A save that works ends the quiet spell: the next failure is reported again, once.
        Repair();
        SaveAndWait();
        Break();
        PlayerPrefs.SetInt("a", 7);
        SaveAndWait();
        PlayerPrefs.SetInt("a", 8);
        SaveAndWait();
        // One error from the first breakage and one from the second, although five saves failed.
        Assert.Equal(2, log.Errors.Count());

        Repair();
        SaveAndWait();
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(dataFolder);

        Assert.Equal(2, log.Errors.Count());
        Assert.Equal(8, PlayerPrefs.GetInt("a"));

        // Called twice, the second time after a successful save. File.Delete accepts a missing
        // file, which the first call meets, and the recursive deletes are needed once the folder
        // holds a saved file.
        void Break()
        {
            switch (breakage)
            {
                case Breakage.TemporaryPathIsAFolder: Directory.CreateDirectory(temporaryPath); break;
                case Breakage.TargetIsAFolder: File.Delete(prefsPath); Directory.CreateDirectory(prefsPath); break;
                case Breakage.DataFolderRemoved: Directory.Delete(dataFolder, recursive: true); break;
                case Breakage.DataFolderParentIsAFile: Directory.Delete(parent, recursive: true); File.WriteAllText(parent, "a file"); break;
            }
        }

        // Undoes Break. The deletes of blocking folders are not recursive, so they would throw if
        // a save had put something inside.
        void Repair()
        {
            switch (breakage)
            {
                case Breakage.TemporaryPathIsAFolder: Directory.Delete(temporaryPath); break;
                case Breakage.TargetIsAFolder: Directory.Delete(prefsPath); break;
                case Breakage.DataFolderRemoved: Directory.CreateDirectory(dataFolder); break;
                case Breakage.DataFolderParentIsAFile: File.Delete(parent); Directory.CreateDirectory(dataFolder); break;
            }
        }
    }

    /// <summary>A save, and in the background the wait for its write, so that its outcome is known.</summary>
    private static void SaveAndWait()
    {
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
    }

    [PermissionsEnforcedFact]
    public void A_read_only_folder_logs_an_error_and_keeps_the_old_file_and_the_new_values()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        var saved = File.ReadAllBytes(PrefsPath);
        // Done after the first save, which needs a writable folder to produce the bytes compared
        // below.
        MakeReadOnly(folder.Path);
        using var log = Log.Capture();

        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("a", 3);
        PlayerPrefs.Save();

        Assert.Contains(PrefsPath, Assert.Single(log.Errors).Message, StringComparison.Ordinal);
        Assert.Equal(3, PlayerPrefs.GetInt("a"));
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

        // One error covers both calls: the save that follows Open must not add a second.
        Assert.Contains(PrefsPath, Assert.Single(log.Errors).Message, StringComparison.Ordinal);
        Assert.Equal("not JSON", File.ReadAllText(PrefsPath));
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
    }

    [PermissionsEnforcedFact]
    public void A_file_with_a_bad_entry_that_cannot_be_copied_aside_is_never_overwritten()
    {
        const string content = """{ "version": 1, "entries": { "a": { "type": "int", "value": 1 }, "b": 5 } }""";
        File.WriteAllText(PrefsPath, content);
        MakeReadOnly(folder.Path);
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("c", 3);
        PlayerPrefs.Save();

        // The bad entry is still reported by name, and the later save adds no error of its own.
        Assert.Contains("\"b\"", Assert.Single(log.Errors).Message, StringComparison.Ordinal);
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        Assert.Equal(content, File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Without the write bit, files in the folder can be read but not created, renamed or deleted.
    /// On Windows this does nothing, so a test calling it there would see ordinary saves.
    /// </summary>
    private static void MakeReadOnly(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }
}
