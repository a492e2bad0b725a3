/*
 * Runs CodeWarmup over real assemblies, once directly through Prepare and once through the Start
 * task.
 */
using System.Threading.Tasks;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

public sealed class CodeWarmupTests
{
    [Fact]
    public void The_whole_engine_prepares_without_failing_over_its_generic_abstract_and_native_members()
    {
        // The count guards against a warm-up that avoids failures by skipping nearly everything.
        var prepared = CodeWarmup.Prepare(typeof(GameObject).Assembly);

        Assert.True(prepared > 1000, $"only {prepared} methods were prepared");
    }

    [Fact]
    public async Task An_assembly_is_started_once_per_process()
    {
        var assembly = typeof(Xunit.Assert).Assembly;
        var first = CodeWarmup.Start(assembly);
        var again = CodeWarmup.Start(assembly);

        // A repeat call does not hand back the first task, so only awaiting first shows that the
        // work finished.
        Assert.Same(Task.CompletedTask, again);
        await first;
        Assert.True(first.IsCompletedSuccessfully);
    }
}
