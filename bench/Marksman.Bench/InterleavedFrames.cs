using System;
using System.Diagnostics;

namespace Marksman.Bench;

/// <summary>
/// Times two ways of drawing a frame alternately, frame by frame in one process, so that a busy
/// machine slows both alike.
/// </summary>
internal static class InterleavedFrames
{
    /// <returns>The median frame time of each, in milliseconds.</returns>
    public static (double Bare, double Ours) Medians(int frames, Action bare, Action ours)
    {
        var bareTimes = new double[frames];
        var ourTimes = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            bareTimes[i] = Time(bare);
            ourTimes[i] = Time(ours);
        }
        Array.Sort(bareTimes);
        Array.Sort(ourTimes);
        return (bareTimes[frames / 2], ourTimes[frames / 2]);
    }

    private static double Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
