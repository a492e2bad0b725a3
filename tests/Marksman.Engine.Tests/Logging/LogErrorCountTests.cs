/*
 * Checks which log calls raise Log.ErrorCount and that the count is exact across threads. The
 * count and the minimum level are static, so the constructor clears the count, Dispose restores
 * both, and the class runs in the collection that is not parallel.
 */
using System.Threading.Tasks;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Tests.Logging;

[Collection("Engine static state")]
public sealed class LogErrorCountTests : IDisposable
{
    private readonly LogLevel originalMinimum = Log.MinimumLevel;

    public LogErrorCountTests() => Log.ResetErrorCount();

    public void Dispose()
    {
        Log.MinimumLevel = originalMinimum;
        Log.ResetErrorCount();
    }

    [Fact]
    public void Counts_errors_and_exceptions_only_even_without_sinks()
    {
        Log.Info("info");
        Log.Warning("warning");
        Log.Error("error");
        // Three of the five calls count: Error, Exception, and Write at error level, which
        // bypasses the named helpers.
        Log.Exception(new InvalidOperationException("boom"), "while testing");
        Log.Write(LogLevel.Error, "written directly");

        Assert.Equal(3, Log.ErrorCount);

        Log.ResetErrorCount();
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Counts_errors_whatever_the_minimum_level()
    {
        Log.MinimumLevel = LogLevel.Error;
        Log.Warning("dropped");
        Log.Error("kept");

        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Counts_every_error_from_many_threads()
    {
        // Eight passes of 1000 errors must give exactly 8000; an increment that is not atomic
        // could lose some and come out lower.
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 1000; i++)
                Log.Error("from a worker");
        });

        Assert.Equal(8000, Log.ErrorCount);
    }
}
