namespace Marksman.Engine.Assets;

/// <summary>
/// Tells of every load that does real work: a resource looked for on disk, a file decoded into a
/// sound or a picture, a template built. A load answered from a cache is not told. Tests and
/// benchmarks listen here to see whether the game loads anything while it is being played.
/// Raised on the thread doing the work, which for background decoding is a worker thread.
/// </summary>
public static class AssetLoads
{
    public static event Action<string>? Done;

    internal static void Report(string what) => Done?.Invoke(what);
}
