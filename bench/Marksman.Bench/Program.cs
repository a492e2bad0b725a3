using BenchmarkDotNet.Running;

namespace Marksman.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // A quick same-process comparison of the range drawing, steadier than separate runs on a busy machine.
        if (args.Length > 0 && args[0] == "--range-interleaved")
        {
            RangeDrawBench.RunInterleaved(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600);
            return;
        }
        // Cold starts, each a fresh process timed from its own start (BenchmarkDotNet's runs are warm).
        if (args.Length > 0 && args[0] == "--startup-cold")
        {
            IntroStartupBench.RunColdSeries();
            return;
        }
        if (args.Length > 0 && IntroStartupBench.IsOnceArgument(args[0]))
        {
            IntroStartupBench.MeasureOnceFromProcessStart();
            return;
        }
        // One match frame (logic and drawing) against the same content drawn by bare raylib calls.
        if (args.Length > 0 && args[0] == "--match-interleaved")
        {
            MatchFrameBench.RunInterleaved(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
