/*
 * Checks the sound files listed in SoundTable, from their place on disk to their decoded content.
 * The theory sources hand out names only, and each test looks up its entry again and decodes the
 * file through DecodedSound. WAV and Ogg files have separate limits, and entries in the BGM folder
 * face further checks on length, loudness and looping. ComposedNames works the other way round,
 * starting from names the game builds and requiring the table to list them.
 */
using System.IO;
using System.Text;

namespace Marksman.Content.Tests;

public class SoundFilesTests
{
    private static readonly int[] usualRates = [22050, 44100, 48000];

    public static TheoryData<string> AllSounds => SoundTable.Names(_ => true);

    public static TheoryData<string> WavSounds => SoundTable.Names(e => e.Format == "wav");

    public static TheoryData<string> OggSounds => SoundTable.Names(e => e.Format == "ogg");

    public static TheoryData<string> MusicLoops => SoundTable.Names(e => e.Folder == "BGM");

    /// <summary>Names the game builds from a number or takes from its music list, with the folder each is loaded from.</summary>
    public static TheoryData<string, string> ComposedNames()
    {
        var data = new TheoryData<string, string>();
        // Range takes a start and a count: this gives voice_1 to voice_9, and the next loop gives
        // voice_high_0 to voice_high_5.
        foreach (var score in Enumerable.Range(1, 9))
        {
            data.Add("voice_" + score.ToString(System.Globalization.CultureInfo.InvariantCulture), "SFX");
        }
        foreach (var combo in Enumerable.Range(0, 6))
        {
            data.Add("voice_high_" + combo.ToString(System.Globalization.CultureInfo.InvariantCulture), "SFX");
        }
        data.Add("bgm_lobby", "BGM");
        data.Add("bgm_battle", "BGM");
        return data;
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_listed_sound_has_its_file_where_the_game_loads_it(string name)
    {
        var entry = SoundTable.Get(name);

        Assert.Contains(entry.Folder, new[] { "SFX", "BGM" });
        Assert.Contains(entry.Format, new[] { "wav", "ogg" });
        Assert.True(File.Exists(entry.FullPath), entry.RelativePath + " is missing");
    }

    [Theory]
    [MemberData(nameof(ComposedNames))]
    public void Names_the_game_composes_are_all_listed(string name, string folder)
    {
        // A missing name gives null and fails the assertion below, while a name listed twice makes
        // SingleOrDefault throw.
        var entry = SoundTable.Entries.SingleOrDefault(e => e.Name == name);

        Assert.NotNull(entry);
        Assert.Equal(folder, entry.Folder);
    }

    [Theory]
    [MemberData(nameof(WavSounds))]
    public void Wav_effects_are_16_bit_pcm_at_a_usual_rate_and_clearly_audible(string name)
    {
        var sound = DecodedSound.ReadWav(SoundTable.Get(name).FullPath);

        Assert.Equal(16, sound.BitsPerSample);
        Assert.InRange(sound.Channels, 1, 2);
        Assert.Contains(sound.SampleRate, usualRates);
        // At 44100 Hz, 0.02 s is 882 samples per channel.
        Assert.True(sound.Seconds >= 0.02, name + " lasts only " + sound.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s");
        // Effects are mastered near full scale so that they stand out above the music.
        Assert.InRange(sound.Peak, 0.5f, 1f);
    }

    [Theory]
    [MemberData(nameof(OggSounds))]
    public void Ogg_sounds_are_vorbis_streams_that_decode_to_audible_sound(string name)
    {
        var path = SoundTable.Get(name).FullPath;
        var magic = new byte[4];
        using (var stream = File.OpenRead(path))
        {
            // ReadExactly throws if the file has fewer than 4 bytes, so a truncated file cannot
            // slip through with a partly filled array.
            stream.ReadExactly(magic);
        }

        var sound = DecodedSound.ReadOgg(path);

        Assert.Equal("OggS", Encoding.ASCII.GetString(magic));
        Assert.InRange(sound.Channels, 1, 2);
        Assert.Contains(sound.SampleRate, usualRates);
        Assert.True(sound.Seconds >= 0.2, name + " lasts only " + sound.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s");
        Assert.True(sound.Peak > 0.1f, name + " is silent");
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void Music_loops_run_a_minute_or_two_below_the_effects_and_wrap_without_a_jump(string name)
    {
        // MusicLoops selects by folder and not by format, so music listed in the BGM folder has to
        // be Ogg Vorbis to get past this line.
        var sound = DecodedSound.ReadOgg(SoundTable.Get(name).FullPath);

        Assert.InRange(sound.Seconds, 60, 120);
        // About -6 dBFS: quiet enough that the effects (near -1 dBFS) stay clear above it.
        Assert.InRange(sound.Peak, 0.35f, 0.63f);
        // Half a second of one channel, 22050 samples at 44100 Hz. The length check above ensures
        // that both windows fit.
        var window = sound.SampleRate / 2;
        for (var channel = 0; channel < sound.Channels; channel++)
        {
            var samples = sound.Channel(channel);
            // The largest step between neighbouring samples sets the scale for the wrap: going
            // from the last sample back to the first may not jump further than the music itself
            // does somewhere in this channel.
            var largestStep = 0f;
            for (var i = 1; i < samples.Length; i++)
            {
                largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
            }
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, name + ": the wrap from the end to the start jumps");
            var head = Rms(samples.AsSpan(0, window));
            var tail = Rms(samples.AsSpan(samples.Length - window));
            // The last half second must keep more than a quarter of the opening's level, about 12
            // dB down: a head of 0.2 needs a tail above 0.05. A channel silent at both ends fails
            // too, as 0 is not greater than 0.
            Assert.True(tail > head / 4, name + ": the end fades out, so the loop would dip");
        }
    }

    /// <summary>
    /// Root mean square, a measure of average level that a single peak hardly moves. The span must
    /// not be empty, or the division gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }
        return Math.Sqrt(sum / samples.Length);
    }
}
