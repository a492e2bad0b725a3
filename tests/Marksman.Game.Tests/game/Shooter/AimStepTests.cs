using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Shooter;

/// <summary>An aim step that would carry the aim to its yaw or pitch limit is dropped whole, so the aim stops short of the limit.</summary>
[Collection("Game static state")]
public sealed class AimStepTests : CoreTestState
{
    [Theory]
    // 18° of yaw leaves the quaternion's y at 0.156; the next 2° would pass 0.16.
    [InlineData(2f, 0f, 12, 18f, 0f)]
    [InlineData(-2f, 0f, 12, -18f, 0f)]
    [InlineData(5f, 0f, 6, 15f, 0f)]
    // 21° of pitch leaves x at 0.182; the next 3° would pass 0.2.
    [InlineData(0f, 3f, 10, 0f, 21f)]
    [InlineData(0f, -3f, 10, 0f, -21f)]
    public void Steps_go_up_to_the_last_one_that_stays_inside_the_limit(float hori, float vert, int steps, float yaw, float pitch)
    {
        var shooter = new GameObject("Shooter").AddComponent<PlayerManager>();

        for (var i = 0; i < steps; i++)
            shooter.Rotation(hori, vert);

        var aim = shooter.transform.localRotation;
        Assert.Equal(yaw, 2f * MathF.Asin(aim.y) * Mathf.Rad2Deg, 2);
        Assert.Equal(pitch, -2f * MathF.Asin(aim.x) * Mathf.Rad2Deg, 2);
        Assert.Equal(aim, shooter.playerControlRotateValue);
    }

    [Fact]
    public void A_yaw_step_dropped_at_its_limit_still_lets_the_pitch_step_of_the_same_call_through()
    {
        var shooter = new GameObject("Shooter").AddComponent<PlayerManager>();
        for (var i = 0; i < 9; i++)
            shooter.Rotation(2f, 0f);
        var before = shooter.transform.localRotation.y;

        shooter.Rotation(2f, 1f);

        Assert.True(shooter.transform.localRotation.y < PlayerManager.horiRotMaxValue);
        Assert.Equal(before, shooter.transform.localRotation.y, 2);
        Assert.True(shooter.transform.localRotation.x < -0.005f);
    }
}
