/*
 * Drives EngineLoop.Frame with chosen frame lengths and checks the fixed-step count and the clocks
 * that result. Each frame adds its capped, scaled delta to an accumulator, which is spent in steps
 * of 0.02 s with the remainder carried over.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

[Collection("Engine static state")]
public sealed class FixedStepTests : EngineFixture
{
    /// <summary>
    /// In the first row the accumulator reaches 0.016, then 0.032, which pays for one step and
    /// leaves 0.012. The 0.05 row runs two steps, keeps 0.01 and so affords three next time.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0.016f, 0.016f, 0.016f, 0.016f }, new[] { 0, 1, 1, 1 })]
    [InlineData(1f, new[] { 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1 })]
    [InlineData(1f, new[] { 0.05f, 0.05f }, new[] { 2, 3 })]
    [InlineData(2f, new[] { 0.02f, 0.01f }, new[] { 2, 1 })]
    [InlineData(0f, new[] { 0.05f, 0.05f }, new[] { 0, 0 })]
    [InlineData(0.5f, new[] { 0.02f, 0.02f, 0.02f }, new[] { 0, 1, 0 })]
    // A 2 s stall counts as maximumDeltaTime (1/3 s): 16 steps, the rest is dropped.
    [InlineData(1f, new[] { 2f, 0.02f }, new[] { 16, 1 })]
    public void Steps_per_frame_follow_the_scaled_accumulator(float timeScale, float[] deltas, int[] expectedSteps)
    {
        Time.timeScale = timeScale;
        var steps = new List<int>();
        foreach (var delta in deltas)
        {
            EngineLoop.Frame(delta);
            steps.Add(EngineLoop.LastFixedStepCount);
        }
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void The_clocks_advance_as_documented()
    {
        Time.timeScale = 2.25f;
        EngineLoop.Frame(0.1f);
        EngineLoop.Frame(1f);
        Assert.Equal(2, Time.frameCount);
        Assert.Equal(1f, Time.unscaledDeltaTime);
        Assert.Equal(1.1f, Time.realtimeSinceStartup, 5);
        // The cap comes before the scale: 1/3 s times 2.25 gives 0.75. The unscaled and real-time
        // clocks above still count the full second.
        Assert.Equal(Time.maximumDeltaTime * 2.25f, Time.deltaTime, 5);
        Assert.Equal((0.1f + Time.maximumDeltaTime) * 2.25f, Time.time, 4);
    }

    [Fact]
    public void Inside_a_fixed_step_delta_time_and_time_report_the_fixed_clock()
    {
        var seen = new List<(float Delta, float Time)>();
        var go = new GameObject("f");
        go.AddComponent<FixedReader>().Seen = seen;
        EngineLoop.Frame(0.05f);
        // Each step sees its own time, 0.02 then 0.04; rounding hides float accumulation error.
        // After the frame, deltaTime is back to 0.05.
        Assert.Equal(new[] { (0.02f, 0.02f), (0.02f, 0.04f) }, seen.Select(s => (s.Delta, MathF.Round(s.Time, 4))));
        Assert.Equal(0.05f, Time.deltaTime);
    }

    private sealed class FixedReader : MonoBehaviour
    {
        public List<(float Delta, float Time)> Seen { get; set; } = new();

        protected override void FixedUpdate() => Seen.Add((Time.deltaTime, Time.time));
    }
}
