using System.Threading.Tasks;
using Marksman.Engine.Audio;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Assets;

/// <summary>
/// Sound clips being decoded on worker threads. The frame loop polls <see cref="isDone"/>;
/// <see cref="Finish"/>, on the main thread, puts the clips in the resource cache, reports the
/// files that could not be read and gives the clips in the order asked for.
/// </summary>
public sealed class ClipLoad
{
    private readonly string[] paths;
    private readonly Task<DecodedClip[]> decoding;
    private readonly int cacheGeneration;
    private AudioClip?[]? finished;

    internal ClipLoad(string[] paths, Task<DecodedClip[]> decoding, int cacheGeneration)
    {
        this.paths = paths;
        this.decoding = decoding;
        this.cacheGeneration = cacheGeneration;
    }

    /// <summary>Every clip is decoded (or has failed): <see cref="Finish"/> will not wait.</summary>
    public bool isDone => finished is not null || decoding.IsCompleted;

    /// <summary>The clips (null for a missing or unreadable file), waiting for the decode if it still runs; the work is done once.</summary>
    public AudioClip?[] Finish()
    {
        if (finished is not null)
            return finished;
        var results = decoding.GetAwaiter().GetResult();
        var clips = new AudioClip?[results.Length];
        for (var i = 0; i < results.Length; i++)
        {
            var result = results[i];
            clips[i] = result.Clip;
            if (result.Failure is { } failure)
                Log.Error($"Resource \"{paths[i]}\": {result.File} is not a readable sound ({failure.Message}).");
            else if (result.Clip is { } clip && result.File is not null)
                Resources.StoreDecoded(paths[i], clip, cacheGeneration);
        }
        finished = clips;
        return clips;
    }
}

/// <summary>One clip of a <see cref="ClipLoad"/>: the clip, the file it came from (null when cached or missing) or why it failed.</summary>
internal readonly record struct DecodedClip(AudioClip? Clip, string? File, Exception? Failure);
