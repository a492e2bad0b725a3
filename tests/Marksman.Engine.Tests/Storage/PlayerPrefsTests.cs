/*
 * Checks PlayerPrefs in normal use: values and types that survive a save, deletions, when a save
 * writes at all, what it allocates, and writers on several threads. Most tests open the store on a
 * temporary folder, set values, save and call Reopen, so that the final reads come from disk and
 * not from memory. Others count writes through the AtomicFile hook or compare the file with the
 * bytes PrefsFormat.Serialize gives for the same entries. The store and the hook are static, so
 * the constructor and Dispose reset them, and the collection attribute keeps these tests from
 * running beside others that share its name.
 */
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Storage;

[Collection("Engine static state")]
public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public PlayerPrefsTests() => PlayerPrefs.ResetForTests();

    public void Dispose()
    {
        PlayerPrefs.ResetForTests();
        AtomicFile.AfterTemporaryFlushed = null;
        folder.Dispose();
    }

    /// <summary>
    /// The names double as keys in the store. The bit patterns mark the borders of the format:
    /// 0x80000000 is the sign bit alone, 0x007FFFFF has all 23 fraction bits set with a zero
    /// exponent, and 0x00800000 is the next value up. The cast needs unchecked because 0x80000000
    /// does not fit in an int.
    /// </summary>
    public static TheoryData<string, float> FloatEdges => new()
    {
        { "pi", 3.14159274f },
        { "tenth", 0.1f },
        { "max", float.MaxValue },
        { "min", float.MinValue },
        { "negative zero", BitConverter.Int32BitsToSingle(unchecked((int)0x80000000)) },
        { "smallest subnormal", float.Epsilon },
        { "largest subnormal", BitConverter.Int32BitsToSingle(0x007FFFFF) },
        { "smallest normal", BitConverter.Int32BitsToSingle(0x00800000) },
        { "nan", float.NaN },
        { "infinity", float.PositiveInfinity },
        { "negative infinity", float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(FloatEdges))]
    public void Float_survives_save_and_reopen_bit_for_bit(string key, float value)
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetFloat(key, value);
        PlayerPrefs.Save();

        Reopen();

        Assert.True(PlayerPrefs.HasKey(key));
        // Bits are compared because 0f and -0f count as equal as floats. The default 42 is not in
        // the table, so a lost entry cannot pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(PlayerPrefs.GetFloat(key, 42f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("with \"quotes\" and \\backslash\\")]
    [InlineData("line\nbreak\ttab\u0001control")]
    [InlineData("Größe Ñandú")]
    [InlineData("Việt Nam")]
    [InlineData("Стрелок")]
    [InlineData("ยิงปืน")]
    [InlineData("निशानेबाज़")]
    [InlineData("射手 スコア 사격")]
    [InlineData("🎯 target")]
    [InlineData("</script><!-- & '")]
    public void Any_string_works_as_key_and_value_after_reopen(string text)
    {
        // The text serves as key and value at once, so escaping is tested in both places. The
        // empty row makes an empty key, and "#int" keeps the second entry apart from the first.
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetString(text, text);
        PlayerPrefs.SetInt(text + "#int", -123456789);
        PlayerPrefs.Save();

        Reopen();

        Assert.Equal(text, PlayerPrefs.GetString(text, "missing"));
        Assert.Equal(-123456789, PlayerPrefs.GetInt(text + "#int", 0));
    }

    [Fact]
    public void Every_type_round_trips_together_with_its_limits()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("int.max", int.MaxValue);
        PlayerPrefs.SetInt("int.min", int.MinValue);
        PlayerPrefs.SetInt("int.zero", 0);
        PlayerPrefs.SetFloat("float", -2.5f);
        PlayerPrefs.SetString("string.empty", "");
        PlayerPrefs.SetString("string.long", new string('x', 100_000));
        PlayerPrefs.Save();

        Reopen();

        // Every default here differs from the stored value, so a missing entry fails, also for 0
        // and the empty string.
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("int.max", 1));
        Assert.Equal(int.MinValue, PlayerPrefs.GetInt("int.min", 1));
        Assert.Equal(0, PlayerPrefs.GetInt("int.zero", 1));
        Assert.Equal(-2.5f, PlayerPrefs.GetFloat("float", 1f));
        Assert.Equal("", PlayerPrefs.GetString("string.empty", "default"));
        Assert.Equal(100_000, PlayerPrefs.GetString("string.long").Length);
    }

    public enum Kind
    {
        Int,
        Float,
        String,
    }

    [Theory]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    public void Reading_as_another_type_gives_the_default_before_and_after_reopen(Kind stored, Kind read)
    {
        PlayerPrefs.Open(folder.Path);
        // Values that would convert cleanly, so a converting store would be caught.
        switch (stored)
        {
            case Kind.Int: PlayerPrefs.SetInt("k", 7); break;
            case Kind.Float: PlayerPrefs.SetFloat("k", 7f); break;
            case Kind.String: PlayerPrefs.SetString("k", "7"); break;
        }

        // Checked once on the entry in memory and once on the entry read from the file, since the
        // type has to survive both. The defaults differ from 7, which a conversion would return.
        AssertReadsDefault();
        PlayerPrefs.Save();
        Reopen();
        AssertReadsDefault();
        // HasKey looks at the key whatever its type, so a default from a getter does not mean that
        // the key is absent.
        Assert.True(PlayerPrefs.HasKey("k"));

        void AssertReadsDefault()
        {
            switch (read)
            {
                case Kind.Int: Assert.Equal(-1, PlayerPrefs.GetInt("k", -1)); break;
                case Kind.Float: Assert.Equal(-1f, PlayerPrefs.GetFloat("k", -1f)); break;
                case Kind.String: Assert.Equal("default", PlayerPrefs.GetString("k", "default")); break;
            }
        }
    }

    [Fact]
    public void Setting_another_type_replaces_the_entry()
    {
        // No folder is opened, so this runs in memory alone. A key holds one entry of one type:
        // once the string is set, the int is gone and GetInt falls back to 0.
        PlayerPrefs.SetInt("k", 3);
        PlayerPrefs.SetString("k", "three");

        Assert.Equal(0, PlayerPrefs.GetInt("k"));
        Assert.Equal("three", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void Deletions_are_persisted()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("keep", 1);
        PlayerPrefs.SetInt("drop", 2);
        PlayerPrefs.Save();

        PlayerPrefs.DeleteKey("drop");
        // Deleting an unknown key must not throw, nor get in the way of the deletion before it.
        PlayerPrefs.DeleteKey("never existed");
        PlayerPrefs.Save();
        Reopen();

        Assert.True(PlayerPrefs.HasKey("keep"));
        Assert.False(PlayerPrefs.HasKey("drop"));
        Assert.Equal(5, PlayerPrefs.GetInt("drop", 5));

        // An emptied store still has to be written; if Save skipped it, the old file would bring
        // "keep" back.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Reopen();

        Assert.False(PlayerPrefs.HasKey("keep"));
    }

    [Fact]
    public void Open_replaces_in_memory_entries_with_the_file()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("from file", 1);
        PlayerPrefs.Save();
        PlayerPrefs.ResetForTests();
        // Set after the reset and before Open, so it exists only in memory when the file is
        // loaded, and loading must discard it rather than merge it.
        PlayerPrefs.SetInt("from memory", 2);

        PlayerPrefs.Open(folder.Path);

        Assert.Equal(1, PlayerPrefs.GetInt("from file"));
        Assert.False(PlayerPrefs.HasKey("from memory"));
    }

    [Fact]
    public void Open_without_a_file_starts_empty_and_writes_nothing_until_something_is_set()
    {
        PlayerPrefs.SetInt("memory only", 1);
        PlayerPrefs.Open(folder.Path);
        // The value set before Open must not count as a pending change; otherwise this save would
        // create a file. The folder check below would also catch a temporary file left behind.
        PlayerPrefs.Save();

        Assert.False(PlayerPrefs.HasKey("memory only"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Reads_a_hand_written_file_in_the_documented_format()
    {
        // A UTF-8 byte order mark, as some editors add, must not make the file unreadable.
        File.WriteAllText(folder.File(PlayerPrefs.FileName), """
            {
              "version": 1,
              "entries": {
                "Coins": { "type": "int", "value": 250 },
                "Sensitivity": { "value": 0.75, "type": "float" },
                "Unlimited": { "type": "float", "value": "Infinity" },
                "Name": { "type": "string", "value": "Ana \u00e9" },
                "Target \ud83c\udfaf": { "type": "string", "value": "\ud83c\udfaf" }
              }
            }
            """, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        using var log = Log.Capture();

        PlayerPrefs.Open(folder.Path);

        Assert.Empty(log.Errors);
        Assert.Equal(250, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(0.75f, PlayerPrefs.GetFloat("Sensitivity"));
        Assert.Equal(float.PositiveInfinity, PlayerPrefs.GetFloat("Unlimited"));
        Assert.Equal("Ana é", PlayerPrefs.GetString("Name"));
        Assert.Equal("🎯", PlayerPrefs.GetString("Target 🎯"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var writes = 0;
        // Counts the temporary files that reach the disk, one for each actual write, so a skipped
        // save leaves the number as it was.
        AtomicFile.AfterTemporaryFlushed = _ => writes++;
        PlayerPrefs.Open(folder.Path);

        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetFloat("f", 0f);
        PlayerPrefs.Save();
        PlayerPrefs.Save();
        Assert.Equal(1, writes);

        // Setting the same values, or deleting what is not there, changes nothing.
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetFloat("f", 0f);
        PlayerPrefs.DeleteKey("missing");
        PlayerPrefs.Save();
        Assert.Equal(1, writes);

        // Negative zero is a different value from zero.
        PlayerPrefs.SetFloat("f", BitConverter.Int32BitsToSingle(unchecked((int)0x80000000)));
        PlayerPrefs.Save();
        Assert.Equal(2, writes);

        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        // The first DeleteAll removes two entries and causes the third write; the second finds the
        // store empty and changes nothing.
        Assert.Equal(3, writes);
    }

    /// <summary>Each save builds the file in the same buffer; a shorter store must not keep the longer one's tail.</summary>
    [Fact]
    public void A_save_after_a_larger_one_writes_exactly_the_smaller_store()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetString("record", new string('x', 20_000));
        PlayerPrefs.SetInt("gold", 1);
        PlayerPrefs.Save();

        PlayerPrefs.SetString("record", "short");
        PlayerPrefs.DeleteKey("gold");
        PlayerPrefs.Save();

        // The comparison covers the whole file, so leftover bytes from the 20,000-character value
        // would fail it even if the JSON at the start were right.
        var expected = PrefsFormat.Serialize([new KeyValuePair<string, object>("record", "short")]);
        Assert.Equal(expected, File.ReadAllBytes(folder.File(PlayerPrefs.FileName)));
        Assert.False(File.Exists(folder.File(PlayerPrefs.FileName + AtomicFile.TemporarySuffix)));
    }

    /// <summary>
    /// A value set from characters is an ordinary string entry: the same file, the same reads, and a
    /// rewrite with the same characters is no change. Its buffer is reused, so a longer, a shorter
    /// and the caller's own reused characters must each be stored as they were when set.
    /// </summary>
    [Fact]
    public void A_string_set_from_characters_is_stored_and_read_as_a_string()
    {
        var writes = 0;
        AtomicFile.AfterTemporaryFlushed = _ => writes++;
        PlayerPrefs.Open(folder.Path);
        var characters = "a long sealed record".ToCharArray();

        PlayerPrefs.SetInt("gold", 3);
        PlayerPrefs.SetString("record", characters);
        // The caller's array changes after the set; the store must have taken the characters, not
        // a reference to the array.
        characters[0] = 'A';
        Assert.Equal("a long sealed record", PlayerPrefs.GetString("record"));
        PlayerPrefs.Save();
        // The array now starts with 'A', but this sets the original text again. It equals what is
        // stored, so the save below must not write and the count stays at one.
        PlayerPrefs.SetString("record", "a long sealed record".AsSpan());
        PlayerPrefs.Save();
        Assert.Equal(1, writes);

        // The lengths go from 20 characters to 34, then 5, then 0, so the stored value has to
        // grow, shrink and become empty.
        foreach (var value in new[] { "a longer sealed record than before", "short", "" })
        {
            PlayerPrefs.SetString("record", value.AsSpan());
            PlayerPrefs.Save();
            // The bytes depend on the order of the entries. "gold" comes first both by time of
            // setting and by ordinal order.
            var expected = PrefsFormat.Serialize([new KeyValuePair<string, object>("gold", 3), new KeyValuePair<string, object>("record", value)]);
            Assert.Equal(expected, File.ReadAllBytes(folder.File(PlayerPrefs.FileName)));
            // Reloading checks the file through the reader, and makes the next pass replace an
            // entry that came from a file.
            PlayerPrefs.Open(folder.Path);
            Assert.Equal(value, PlayerPrefs.GetString("record", "missing"));
        }
    }

    /// <summary>Once a store's keys and sizes are set, a save of a changed large value makes nothing but the file's handle.</summary>
    [Fact]
    public void A_save_of_a_rewritten_value_allocates_no_more_than_opening_the_file()
    {
        PlayerPrefs.Open(folder.Path);
        PlayerPrefs.SetInt("gold", 3);
        PlayerPrefs.SetFloat("volume", 0.5f);
        var record = new string('x', 8_000).ToCharArray();
        var handleBytes = long.MaxValue;
        var saveBytes = new List<long>();
        for (var save = 0; save < 4; save++)
        {
            // A different position changes on each pass, so the value is never equal to the stored
            // one and every save has to write.
            record[save] = 'y';
            // The counter covers the current thread only, so the set and the save must do their
            // work on this thread to be measured.
            var start = GC.GetAllocatedBytesForCurrentThread();
            PlayerPrefs.SetString("record", record);
            PlayerPrefs.Save();
            // The difference is taken before Add runs, so growth of the list does not count
            // towards the save.
            saveBytes.Add(GC.GetAllocatedBytesForCurrentThread() - start);
            // Takes the lowest of the measurements as the limit, which leaves out one-time
            // allocations of the first call.
            handleBytes = Math.Min(handleBytes, BytesToOpenAFile(folder.File("probe")));
        }

        // The first save is skipped because it may allocate while the store's keys and buffers
        // reach their size.
        Assert.All(saveBytes.Skip(1), bytes => Assert.InRange(bytes, 0, handleBytes));
        PlayerPrefs.Open(folder.Path);
        Assert.Equal(new string(record), PlayerPrefs.GetString("record"));
    }

    /// <summary>What creating a file and closing its handle allocates: the handle object, which no save can do without.</summary>
    private static long BytesToOpenAFile(string path)
    {
        // FileMode.Create truncates an existing file, so the same path can be measured again on
        // each pass.
        var start = GC.GetAllocatedBytesForCurrentThread();
        File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    [Fact]
    public void Before_open_the_store_is_memory_only_and_save_is_silent()
    {
        var writes = 0;
        AtomicFile.AfterTemporaryFlushed = _ => writes++;
        using var log = Log.Capture();

        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();

        Assert.Equal(0, writes);
        // Checks all entries and not just errors: saving without a folder must not log at any
        // level.
        Assert.Empty(log.Entries);
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
    }

    [Fact]
    public void Concurrent_writers_lose_no_entry()
    {
        PlayerPrefs.Open(folder.Path);

        // Eight workers set 500 distinct keys each, 4,000 in all. Each saves at i = 0, 50, up to
        // 450, so 80 saves run while other threads may be setting values.
        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 500; i++)
            {
                PlayerPrefs.SetInt(Key(worker, i), i);
                if (i % 50 == 0)
                    PlayerPrefs.Save();
            }
        });
        // Needed because the values each worker sets after i = 450 may have missed the last save
        // inside the loop.
        PlayerPrefs.Save();
        Reopen();

        for (var worker = 0; worker < 8; worker++)
        {
            for (var i = 0; i < 500; i++)
                Assert.Equal(i, PlayerPrefs.GetInt(Key(worker, i), -1));
        }

        // Gives each worker its own keys, such as w3.42 for worker 3 and i = 42, in the same form
        // under any culture.
        static string Key(int worker, int i) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"w{worker}.{i}");
    }

    /// <summary>
    /// Drops what is in memory before loading, so later reads see only what was saved; anything set
    /// since the last save is lost.
    /// </summary>
    private void Reopen()
    {
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(folder.Path);
    }
}
