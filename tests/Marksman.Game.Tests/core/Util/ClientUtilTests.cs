/*
 * Checks small stateless helpers: angle clamping, random keys and the test for a JSON member, the
 * last through both classes that offer it.
 */
using System.Text.Json;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core.Util;

public sealed class ClientUtilTests
{
    /// <summary>
    /// The upper bound comes before the lower one. A value outside one turn is shifted by 360 once:
    /// −365 becomes −5, and 725 becomes 365, not 5. In the last row the bounds are crossed; 5 is
    /// not below 1 but is above −1, so −1 results.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.2f, -0.2f, -0.2f)]
    [InlineData(370f, 10f, -10f, 10f)]
    [InlineData(-365f, 10f, -10f, -5f)]
    [InlineData(725f, 400f, 0f, 365f)]
    [InlineData(0.1f, 0.2f, -0.2f, 0.1f)]
    [InlineData(5f, -1f, 1f, -1f)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float max, float min, float expected) =>
        Assert.Equal(expected, ClientUtil.ClampAngle(angle, max, min), 4);

    /// <summary>
    /// The width of the whole float range overflows to infinity, so a key computed from max − min
    /// in float would fail here.
    /// </summary>
    [Fact]
    public void GetRandomKey_stays_finite_within_the_float_range()
    {
        for (var i = 0; i < 1000; i++)
            Assert.True(float.IsFinite(ClientUtil.GetRandomKey()));
    }

    /// <summary>
    /// JsonElement throws when a property is sought on an array or a string, so the kind has to be
    /// checked before the look-up.
    /// </summary>
    [Theory]
    [InlineData("""{"notilist":[],"url":"x"}""", "url", true)]
    [InlineData("""{"notilist":[]}""", "url", false)]
    [InlineData("""[{"url":"x"}]""", "url", false)]
    [InlineData("\"url\"", "url", false)]
    public void JsonContainsKey_holds_only_for_an_object_with_that_member(string json, string key, bool expected)
    {
        using var document = JsonDocument.Parse(json);

        Assert.Equal(expected, ClientUtil.JsonContainsKey(document.RootElement, key));
        Assert.Equal(expected, ZelkUtil.JsonContainsKey(document.RootElement, key));
    }

    [Fact]
    public void JsonContainsKey_of_no_value_is_false() => Assert.False(ZelkUtil.JsonContainsKey(null, "url"));
}
