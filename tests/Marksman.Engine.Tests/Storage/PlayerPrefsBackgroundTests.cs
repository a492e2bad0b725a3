using System.IO;
using System.Threading;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Storage;

/// <summary>
/// Saves handed to the store's writer thread: the caller does not wait for the disk, the file ends
/// up with the last values whatever the order of saves, and nothing that reads or rebinds the file,
/// nor the engine's shutdown, overtakes a write still on its way.
/// </summary>
[Collection("Engine static state")]
public sealed class PlayerPrefsBackgroundTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public PlayerPrefsBackgroundTests()
    {
        EngineState.ResetForTests();
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.WritesInBackground = true;
    }

    public void Dispose()
    {
        AtomicFile.AfterTemporaryFlushed = null;
        EngineState.ResetForTests();
        folder.Dispose();
    }

    private string PrefsPath => folder.File(PlayerPrefs.FileName);

    [Fact]
    public void A_save_returns_before_the_file_is_written_and_the_write_lands_after()
    {
        PlayerPrefs.SetInt("gold", 1);
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        using var release = new ManualResetEventSlim();
        AtomicFile.AfterTemporaryFlushed = _ => release.Wait(TimeSpan.FromSeconds(10));

        PlayerPrefs.SetInt("gold", 2);
        PlayerPrefs.Save();

        Assert.Equal(1, StoredInt("gold"));
        release.Set();
        PlayerPrefs.Flush();
        Assert.Equal(2, StoredInt("gold"));
    }

    [Fact]
    public void Many_saves_in_a_row_leave_the_last_values_in_the_file()
    {
        AtomicFile.AfterTemporaryFlushed = _ => Thread.Sleep(1);
        for (var i = 0; i <= 200; i++)
        {
            PlayerPrefs.SetInt("shot", i);
            PlayerPrefs.SetString("name", "shooter " + i);
            PlayerPrefs.Save();
        }

        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(folder.Path);
        Assert.Equal(200, PlayerPrefs.GetInt("shot"));
        Assert.Equal("shooter 200", PlayerPrefs.GetString("name"));
        Assert.False(File.Exists(PrefsPath + AtomicFile.TemporarySuffix));
    }

    public enum Overtaker
    {
        WritingSave,
        Open,
        Shutdown,
    }

    /// <summary>A slow background write is not overtaken: by a save that writes at once (both would use one temporary file), a rebinding read, or the end of the run.</summary>
    [Theory]
    [InlineData(Overtaker.WritingSave)]
    [InlineData(Overtaker.Open)]
    [InlineData(Overtaker.Shutdown)]
    public void Nothing_overtakes_a_write_on_its_way(Overtaker overtaker)
    {
        AtomicFile.AfterTemporaryFlushed = _ => Thread.Sleep(100);
        PlayerPrefs.SetInt("gold", 1);
        PlayerPrefs.Save();

        switch (overtaker)
        {
            case Overtaker.WritingSave:
                PlayerPrefs.WritesInBackground = false;
                PlayerPrefs.SetInt("gold", 2);
                PlayerPrefs.Save();
                Assert.Equal(2, StoredInt("gold"));
                Thread.Sleep(150);
                Assert.Equal(2, StoredInt("gold"));
                break;
            case Overtaker.Open:
                PlayerPrefs.Open(folder.Path);
                Assert.Equal(1, PlayerPrefs.GetInt("gold"));
                break;
            case Overtaker.Shutdown:
                PlayerPrefs.SetInt("gold", 3);
                EngineLoop.Shutdown();
                Assert.Equal(3, StoredInt("gold"));
                break;
        }
    }

    /// <summary>A large value rewritten and saved, as the player's record is on every shot.</summary>
    [Fact]
    public void A_background_save_allocates_nothing_on_the_saving_thread()
    {
        PlayerPrefs.SetInt("gold", 3);
        var record = new string('x', 8_000).ToCharArray();
        var bytes = new List<long>();
        for (var save = 0; save < 5; save++)
        {
            record[save] = 'y';
            PlayerPrefs.Flush();
            var start = GC.GetAllocatedBytesForCurrentThread();
            PlayerPrefs.SetString("record", record);
            PlayerPrefs.Save();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - start);
        }

        Assert.True(bytes.Skip(2).All(b => b == 0), string.Join(", ", bytes));
        PlayerPrefs.Flush();
        PlayerPrefs.Open(folder.Path);
        Assert.Equal(new string(record), PlayerPrefs.GetString("record"));
    }

    /// <summary>The value the file holds now, read by a reader that does not wait for the writer.</summary>
    private int StoredInt(string key)
    {
        var text = File.ReadAllText(PrefsPath);
        var at = text.IndexOf($"\"{key}\"", StringComparison.Ordinal);
        Assert.True(at >= 0, $"\"{key}\" is not in the file.");
        var value = text.IndexOf("\"value\":", at, StringComparison.Ordinal) + "\"value\":".Length;
        var end = text.IndexOfAny([',', '}'], value);
        return int.Parse(text.AsSpan(value, end - value).Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
