/*
 * Checks that ShootOffDistance.Between scales the gap between two points by thirty and cuts it to
 * two decimals.
 */
using Marksman.Engine.Maths;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Tests.InGame.Match;

public sealed class ShootOffDistanceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    // 0.123456 × 30 = 3.70368: two decimals, cut rather than rounded.
    [InlineData(0.123456f, 0f, 3.70f)]
    [InlineData(0f, 0.0333f, 0.99f)]
    [InlineData(0.375f, 0.5f, 18.75f)]
    [InlineData(0.5f, 0f, 15f)]
    public void The_distance_is_thirty_units_per_world_unit_cut_to_two_decimals(float dx, float dy, float expected)
    {
        // A centre away from the origin shows that the offset counts, not the absolute position.
        var centre = new Vector3(6f, 1.5f, 20.3f);

        Assert.Equal(expected, ShootOffDistance.Between(centre, centre + new Vector3(dx, dy, 0f)), 4);
    }
}
