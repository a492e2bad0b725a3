/*
 * Checks PlayerManager.BreathingGain for a scope time of 16: no gain down to 8 left, 12.5 at 4, 25
 * at 0, and none while the clock flag is false.
 */
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.Tests.InGame.Shooter;

public sealed class BreathingTests
{
    [Theory]
    [InlineData(16f, true, 0f)]
    [InlineData(8f, true, 0f)]
    [InlineData(4f, true, 12.5f)]
    [InlineData(0f, true, 25f)]
    [InlineData(4f, false, 0f)]
    [InlineData(0f, false, 0f)]
    public void Breathing_adds_nothing_until_half_the_scope_time_is_used_then_rises_to_25(float remain, bool clockRuns, float gain)
    {
        Assert.Equal(gain, PlayerManager.BreathingGain(remain, 16f, clockRuns), 4);
    }
}
