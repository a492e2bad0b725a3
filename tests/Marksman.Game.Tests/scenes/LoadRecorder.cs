using System.Diagnostics;
using Marksman.Engine.Assets;

namespace Marksman.Game.Tests.Scenes;

/// <summary>
/// Every resource the game looks for on disk while it listens, with the screen it was asked for on
/// and the game method that asked. A load answered from a cache or by a registered template builder is
/// not looked for, so what is heard here is either a file that exists or a path that resolves to nothing.
/// </summary>
internal sealed class LoadRecorder : IDisposable
{
    private const string ReadPrefix = "read \"";

    private readonly Dictionary<(string Path, string Type), string> firstSeen = new();

    public LoadRecorder() => AssetLoads.Done += Heard;

    /// <summary>The screen being opened, told with each load.</summary>
    public string Screen { get; set; } = "start";

    public IReadOnlyDictionary<(string Path, string Type), string> Loads => firstSeen;

    public void Dispose() => AssetLoads.Done -= Heard;

    private void Heard(string what)
    {
        if (!what.StartsWith(ReadPrefix, StringComparison.Ordinal))
            return;
        var close = what.LastIndexOf("\" (", StringComparison.Ordinal);
        if (close < 0)
            return;
        var key = (what[ReadPrefix.Length..close], what[(close + 3)..^1]);
        lock (firstSeen)
        {
            if (!firstSeen.ContainsKey(key))
                firstSeen[key] = Screen + ", from " + Caller();
        }
    }

    /// <summary>The first method of the game on the stack: the code that named the path.</summary>
    private static string Caller()
    {
        foreach (var frame in new StackTrace().GetFrames())
        {
            var method = frame.GetMethod();
            var type = method?.DeclaringType;
            if (type?.Namespace is { } space && space.StartsWith("Marksman.Game", StringComparison.Ordinal)
                && !space.StartsWith("Marksman.Game.Tests", StringComparison.Ordinal)
                && type != typeof(Marksman.Game.Core.Common))
                return type.Name + "." + method!.Name;
        }
        return "the engine";
    }
}
