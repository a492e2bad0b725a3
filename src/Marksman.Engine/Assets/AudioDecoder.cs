/*
 * Turns the bytes of a sound file into an AudioClip of interleaved float samples. Decode reports
 * the load, then picks the decoder by file extension alone. Both decoders keep their state in
 * locals, which matters because Resources runs Decode on several worker threads at once. WAV data
 * that cannot be used raises InvalidDataException, which the callers in Resources turn into a null
 * clip and an error line.
 */
using System.Buffers.Binary;
using Marksman.Engine.Audio;
using NVorbis;

namespace Marksman.Engine.Assets;

/// <summary>Reads WAV (PCM 8/16/24/32-bit or 32-bit float) and OGG Vorbis into clips.</summary>
internal static class AudioDecoder
{
    public static AudioClip Decode(string name, byte[] bytes, string extension)
    {
        AssetLoads.Report($"decode sound \"{name}\"");
        return extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase) ? DecodeOgg(name, bytes) : DecodeWav(name, bytes);
    }

    private static AudioClip DecodeOgg(string name, byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        // The stream's total only sizes the first allocation, capped at 16,777,216 floats; the
        // list still grows for longer tracks.
        var samples = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, 1 << 24));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            samples.AddRange(buffer.AsSpan(0, read));
        return new AudioClip(name, samples.ToArray(), reader.Channels, reader.SampleRate);
    }

    private static AudioClip DecodeWav(string name, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        ReadOnlySpan<byte> pcm = default;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(offset + 4, 4));
            // A size that runs past the end is cut to the bytes left, so a truncated data chunk
            // still yields its samples.
            if (size < 0 || offset + 8 + size > span.Length)
                size = span.Length - offset - 8;
            var body = span.Slice(offset + 8, size);
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible header, whose real format code is the first two
                // bytes of the sub-format at offset 24.
                if (format == 0xFFFE && body.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = body;
            }
            // Chunks are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            offset += 8 + size + (size & 1);
        }
        if (channels <= 0 || rate <= 0 || pcm.IsEmpty && bits == 0)
            throw new InvalidDataException("missing fmt or data chunk");
        var bytesPerSample = bits / 8;
        if (format is not (1 or 3) || bytesPerSample is not (1 or 2 or 3 or 4) || format == 3 && bits != 32)
            throw new InvalidDataException($"unsupported WAV encoding (format {format}, {bits} bits)");
        var count = pcm.Length / bytesPerSample;
        // Drops an incomplete last frame: 7 stereo samples become 6.
        var samples = new float[count - (count % channels)];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = pcm.Slice(i * bytesPerSample, bytesPerSample);
            // Integers scale to -1 up to just under 1. 8-bit samples are unsigned around 128;
            // 24-bit ones fill the top three bytes of an int so the sign carries, so 00 00 80
            // gives -1.
            samples[i] = (format, bytesPerSample) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 1) => (s[0] - 128) / 128f,
                (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 3) => ((s[0] << 8) | (s[1] << 16) | (s[2] << 24)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return new AudioClip(name, samples, channels, rate);
    }
}
