using System;
using System.Collections.Concurrent;
using Marksman.Engine.Objects;

namespace Marksman.Game.Platform;

/// <summary>
/// Brings the answers of background work back to the main thread: work posted from any thread runs
/// in the next frame's update of a persistent object.
/// </summary>
public sealed class MainThreadDispatcher : MonoBehaviour
{
    private const string ObjectName = "MainThreadDispatcher";

    private static readonly ConcurrentQueue<Action> Pending = new();
    private static MainThreadDispatcher? _instance;

    /// <summary>Creates the persistent object; call on the main thread before posting from elsewhere.</summary>
    public static void Ensure()
    {
        if (_instance != null)
            return;
        _instance = FindObjectOfType<MainThreadDispatcher>();
        if (_instance != null)
            return;
        var host = new GameObject(ObjectName);
        _instance = host.AddComponent<MainThreadDispatcher>();
        DontDestroyOnLoad(host);
    }

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public static void Post(Action work) => Pending.Enqueue(work);

    /// <summary>Queues work to run <paramref name="frames"/> frames from now (at least the next frame); safe from any thread.</summary>
    public static void PostLater(int frames, Action work)
    {
        if (frames <= 1)
            Post(work);
        else
            Post(() => PostLater(frames - 1, work));
    }

    protected override void Update()
    {
        // Only what was queued before this frame runs, so work that posts more cannot hold the frame.
        var count = Pending.Count;
        for (var i = 0; i < count && Pending.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Marksman.Engine.Logging.Log.Exception(e, "A main-thread answer failed");
            }
        }
    }

    internal static void ResetForTests()
    {
        _instance = null;
        Pending.Clear();
    }
}
