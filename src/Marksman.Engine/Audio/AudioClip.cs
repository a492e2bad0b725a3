namespace Marksman.Engine.Audio;

/// <summary>Decoded sound: interleaved float samples in [-1, 1], with its rate and channel count.</summary>
public sealed class AudioClip : Objects.Object
{
    private readonly float[] data;

    internal AudioClip(string name, float[] interleaved, int channels, int frequency)
    {
        if (channels <= 0 || frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), $"A clip needs channels and a rate (got {channels} channels at {frequency} Hz).");
        this.name = name;
        data = interleaved;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Length in sample frames (one sample per channel).</summary>
    public int samples => data.Length / channels;

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    internal ReadOnlySpan<float> Interleaved => data;

    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, new float[lengthSamples * channels], channels, frequency);

    /// <summary>Copies samples starting at the given frame into the buffer; false when out of range.</summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        var start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start > data.Length)
            return false;
        var count = (int)Math.Min(buffer.Length, data.Length - start);
        Array.Copy(data, start, buffer, 0, count);
        return true;
    }

    public bool SetData(float[] buffer, int offsetSamples)
    {
        var start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start > data.Length)
            return false;
        var count = (int)Math.Min(buffer.Length, data.Length - start);
        Array.Copy(buffer, 0, data, start, count);
        return true;
    }
}
