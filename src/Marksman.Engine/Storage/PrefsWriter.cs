using System.Buffers;
using System.IO;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Storage;

/// <summary>
/// Writes the preference file on a thread of its own, so that a save made during play costs the
/// frame only the laying out of the bytes: the file's creation, its flush to the disk (which can
/// take many milliseconds on a slow disk) and the rename happen off the frame. Writes keep their
/// order; a save handed over while an older one still waits to start replaces it, since it holds
/// everything the older one held. Each write is atomic (<see cref="AtomicFile"/>).
/// </summary>
internal static class PrefsWriter
{
    private static readonly object Gate = new();
    // Bytes handed over and not yet taken by the writer, and the writer's own copy of the bytes it
    // writes; each grows once to the file's size, so that later saves allocate nothing.
    private static readonly ArrayBufferWriter<byte> Pending = new();
    private static readonly ArrayBufferWriter<byte> Writing = new();
    private static string? pendingPath;
    private static bool hasPending;
    private static bool busy;
    private static Thread? thread;

    /// <summary>Hands <paramref name="content"/> over to be written to <paramref name="path"/>; returns at once.</summary>
    public static void Enqueue(string path, ReadOnlySpan<byte> content)
    {
        lock (Gate)
        {
            Pending.ResetWrittenCount();
            Pending.Write(content);
            pendingPath = path;
            hasPending = true;
            EnsureThread();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Waits until everything handed over is written (or has failed).</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            while (hasPending || busy)
                Monitor.Wait(Gate);
        }
    }

    private static void EnsureThread()
    {
        if (thread is not null)
            return;
        thread = new Thread(Run) { IsBackground = true, Name = "Preferences writer" };
        thread.Start();
    }

    private static void Run()
    {
        while (true)
        {
            string path;
            lock (Gate)
            {
                while (!hasPending)
                    Monitor.Wait(Gate);
                Writing.ResetWrittenCount();
                Writing.Write(Pending.WrittenSpan);
                path = pendingPath!;
                hasPending = false;
                busy = true;
            }
            Exception? failure = null;
            try
            {
                AtomicFile.Write(path, Writing.WrittenSpan);
            }
            catch (Exception e)
            {
                // Any fault is reported, not only the expected ones: a writer thread that died would lose every later save.
                failure = e;
            }
            try
            {
                PlayerPrefs.OnBackgroundWrite(path, failure);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Preferences writer");
            }
            lock (Gate)
            {
                busy = false;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
