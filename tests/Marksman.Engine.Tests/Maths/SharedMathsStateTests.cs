/*
 * Checks that damping without an explicit step and the static random facade both follow
 * replaceable static sources. Each test saves the current source, swaps it inside a try and
 * restores it in the finally, so a failed assertion cannot leak state into later tests.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

/// <summary>Tests that swap the maths statics (frame time source, shared generator) and put them back.</summary>
[Collection("Engine static state")]
public class SharedMathsStateTests
{
    [Fact]
    public void SmoothDamp_defaults_to_the_delta_time_source()
    {
        var previous = Mathf.DeltaTimeSource;
        try
        {
            Mathf.DeltaTimeSource = () => 0.1f;
            float v1 = 0f, v2 = 0f;
            var implicitStep = Mathf.SmoothDamp(0f, 10f, ref v1, 0.5f);
            var explicitStep = Mathf.SmoothDamp(0f, 10f, ref v2, 0.5f, Mathf.Infinity, 0.1f);
            Assert.Equal(explicitStep, implicitStep);

            // Setting null restores the 1/60 s default instead of storing null, so the very next
            // call still works.
            Mathf.DeltaTimeSource = null!;
            Assert.Equal(1f / 60f, Mathf.DeltaTimeSource());
        }
        finally
        {
            Mathf.DeltaTimeSource = previous;
        }
    }

    [Fact]
    public void Static_facade_follows_its_source_and_resets_for_tests()
    {
        var previous = EngineRandom.Source;
        try
        {
            EngineRandom.ResetForTests();
            var first = EngineRandom.value;
            EngineRandom.ResetForTests();
            Assert.Equal(first, EngineRandom.value);

            EngineRandom.Source = new RandomSource(5);
            // Reseeding with 5 puts the facade at the start of the sequence a new RandomSource(5)
            // produces, so the first draws match.
            EngineRandom.InitState(5);
            Assert.Equal(new RandomSource(5).Range(0, 1000), EngineRandom.Range(0, 1000));
        }
        finally
        {
            EngineRandom.Source = previous;
        }
    }
}
