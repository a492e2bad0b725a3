/*
 * Checks that FileLogSink keeps one earlier log, stamps entries the same way in each culture
 * tried, and gives up quietly when its file cannot be opened or written. Each test works in its
 * own temporary folder. Standard error is redirected for the length of the test, because that is
 * where the sink reports its own failures. The console is shared by the whole process, hence the
 * collection that does not run in parallel.
 */
using System.Globalization;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Tests.Storage;

namespace Marksman.Engine.Tests.Logging;

[Collection("Engine static state")]
public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// A fixed clock time with a millisecond part, so the expected log lines can be written out in
    /// full.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 1, 2, 3, 4, 5, 678, TimeSpan.Zero);

    private readonly TemporaryFolder folder = new();
    private readonly TextWriter originalError = Console.Error;
    private readonly StringWriter standardError = new();

    public FileLogSinkTests() => Console.SetError(standardError);

    public void Dispose()
    {
        // The console gets its own writer back before the replacement is disposed, so nothing can
        // write to a disposed one.
        Console.SetError(originalError);
        standardError.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Each_run_keeps_only_the_previous_runs_log()
    {
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            // The sink is disposed at the end of each pass, which closes the file before the next
            // Open moves it aside. By the third run the second log is the previous one and the
            // first is gone.
            using var sink = FileLogSink.Open(folder.Path);
            sink.Write(new LogEntry(LogLevel.Info, run));
        }

        Assert.EndsWith("third run\n", File.ReadAllText(folder.File(FileLogSink.FileName)), StringComparison.Ordinal);
        Assert.Single(File.ReadAllLines(folder.File(FileLogSink.FileName)));
        Assert.EndsWith("second run", Assert.Single(File.ReadAllLines(folder.File(FileLogSink.PreviousFileName))), StringComparison.Ordinal);
        Assert.Equal("", standardError.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void Lines_start_with_an_invariant_utc_timestamp_whatever_the_culture(string culture)
    {
        var original = CultureInfo.CurrentCulture;
        // The Arabic, Thai and Persian cultures named here do not default to the Gregorian
        // calendar, so formatting with the current culture could write another year: 2026 is 2569
        // in the Thai calendar.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The sink has its own block so that the file is closed before it is read below.
            using (var sink = FileLogSink.Open(folder.Path, new FixedClock(Now)))
            {
                sink.Write(new LogEntry(LogLevel.Warning, "low ammo"));
                // A line break inside a message is kept as it is, and only the entry's first line
                // gets a timestamp.
                sink.Write(new LogEntry(LogLevel.Error, "multi\nline"));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }

        Assert.Equal(
            "2026-01-02 03:04:05.678 [WARNING] low ammo\n2026-01-02 03:04:05.678 [ERROR] multi\nline\n",
            File.ReadAllText(folder.File(FileLogSink.FileName)));
    }

    public enum Obstacle
    {
        FolderMissing,
        LogPathIsAFolder,
        DataFolderIsAFile,
    }

    [Theory]
    [InlineData(Obstacle.FolderMissing)]
    [InlineData(Obstacle.LogPathIsAFolder)]
    [InlineData(Obstacle.DataFolderIsAFile)]
    public void A_log_file_that_cannot_be_opened_is_reported_once_and_entries_are_dropped(Obstacle obstacle)
    {
        var dataFolder = folder.File("data");
        // FolderMissing needs no case, because the data folder is never created for it.
        switch (obstacle)
        {
            case Obstacle.LogPathIsAFolder: Directory.CreateDirectory(Path.Combine(dataFolder, FileLogSink.FileName)); break;
            case Obstacle.DataFolderIsAFile: File.WriteAllText(dataFolder, "in the way"); break;
        }

        using var sink = FileLogSink.Open(dataFolder);
        sink.Write(new LogEntry(LogLevel.Error, "dropped"));

        Assert.False(sink.IsWriting);
        // The failed open and the dropped entry together give one line, which names the path of
        // the log file.
        var line = Assert.Single(standardError.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.Combine(dataFolder, FileLogSink.FileName), line, StringComparison.Ordinal);
    }

    [LinuxDiskFullFact]
    public void A_full_disk_is_reported_once_and_never_throws()
    {
        // Opening /dev/full succeeds and only writing to it fails, so the sink starts out as
        // writing. The first entry turns that off and is reported; the second is dropped without
        // another line.
        using var sink = FileLogSink.OpenFile(LinuxDiskFullFactAttribute.DevicePath, TimeProvider.System);
        Assert.True(sink.IsWriting);

        sink.Write(new LogEntry(LogLevel.Info, "first"));
        sink.Write(new LogEntry(LogLevel.Info, "second"));

        Assert.False(sink.IsWriting);
        Assert.Single(standardError.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
