/*
 * Turns WAV and Ogg Vorbis files into one common form, so that tests can measure length, loudness
 * and single channels without caring about the format. ReadWav walks the RIFF chunks by hand and
 * throws InvalidDataException with the path and reason when a check fails; ReadOgg leaves the
 * decoding to NVorbis. Samples are interleaved, one per channel in turn, and Seconds and Channel
 * both rely on that layout.
 */
using System.IO;
using System.Text;
using NVorbis;

namespace Marksman.Content.Tests;

/// <summary>A sound file decoded to interleaved samples in -1..1, with the format facts read on the way.</summary>
internal sealed record DecodedSound(int SampleRate, int Channels, int BitsPerSample, float[] Samples)
{
    /// <summary>
    /// Samples counts all channels together: 88200 stereo samples at 44100 Hz are 1 second. The
    /// cast comes first to avoid integer division.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    /// <summary>
    /// Max throws on an empty array, so a sound without samples is given a peak of 0.
    /// </summary>
    public float Peak => Samples.Length == 0 ? 0f : Samples.Max(Math.Abs);

    /// <summary>Reads a RIFF WAVE file holding 16-bit PCM; anything else is rejected with the reason.</summary>
    public static DecodedSound ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The length test runs first, because the second tag occupies bytes 8 to 11.
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
        {
            throw new InvalidDataException(path + ": not a RIFF WAVE file");
        }
        // The RIFF size leaves out its own 8-byte header, so a 1044-byte file must state 1036.
        if (BitConverter.ToUInt32(bytes, 4) != bytes.Length - 8)
        {
            throw new InvalidDataException(path + ": RIFF size does not match the file length");
        }
        int? rate = null, channels = null, bits = null;
        var position = 12;
        while (position + 8 <= bytes.Length)
        {
            var id = Tag(bytes, position);
            // A size of 2^31 or more turns negative in this cast, and the size < 0 test below
            // rejects it.
            var size = (int)BitConverter.ToUInt32(bytes, position + 4);
            var body = position + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException(path + ": chunk '" + id + "' runs past the end of the file");
            }
            if (id == "fmt ")
            {
                var format = BitConverter.ToUInt16(bytes, body);
                if (format != 1)
                {
                    throw new InvalidDataException(path + ": format tag " + format.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not PCM");
                }
                channels = BitConverter.ToUInt16(bytes, body + 2);
                rate = (int)BitConverter.ToUInt32(bytes, body + 4);
                bits = BitConverter.ToUInt16(bytes, body + 14);
            }
            else if (id == "data")
            {
                // The method returns as soon as it reaches the data chunk, so the format must be
                // known by then.
                if (rate is null || channels is null || bits is null)
                {
                    throw new InvalidDataException(path + ": data chunk before the fmt chunk");
                }
                if (bits != 16)
                {
                    throw new InvalidDataException(path + ": only 16-bit samples are expected");
                }
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                    samples[i] = BitConverter.ToInt16(bytes, body + (i * 2)) / 32768f;
                }
                return new DecodedSound(rate.Value, channels.Value, bits.Value, samples);
            }
            // RIFF pads chunks to an even length: a 5-byte body advances by 6. Chunks with other
            // ids are skipped by this same step.
            position = body + size + (size & 1);
        }
        throw new InvalidDataException(path + ": no data chunk");
    }

    /// <summary>Decodes an Ogg Vorbis file completely.</summary>
    public static DecodedSound ReadOgg(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new List<float>();
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            // The last read may fill only part of the buffer, and the rest still holds older
            // samples, so just the first read values are taken.
            samples.AddRange(buffer.Take(read));
        }
        // Vorbis stores no fixed sample depth, so BitsPerSample is 0 here.
        return new DecodedSound(reader.SampleRate, reader.Channels, 0, samples.ToArray());
    }

    /// <summary>The samples of one channel.</summary>
    public float[] Channel(int channel)
    {
        var result = new float[Samples.Length / Channels];
        for (var i = 0; i < result.Length; i++)
        {
            // In stereo, channel 1 takes samples 1, 3, 5 and so on.
            result[i] = Samples[(i * Channels) + channel];
        }
        return result;
    }

    private static string Tag(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);
}
