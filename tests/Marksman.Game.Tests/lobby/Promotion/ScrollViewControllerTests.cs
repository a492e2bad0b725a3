/*
 * Runs the three-page promotion carousel on a simulated clock and checks the page index, strip
 * offset and dot colours it publishes. Carousel() wires the component by hand, and
 * EngineLoop.Frame then advances it in fixed steps. The page index is read from the static
 * UISdkInterstitial._index, which the carousel writes.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Lobby.Promotion;
using Marksman.Game.Services.Publisher;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Lobby.Promotion;

[Collection("Game static state")]
public sealed class ScrollViewControllerTests : CoreTestState
{
    private const float FrameTime = 1f / 35f;

    [Theory]
    // Page 0 for a second, a damped slide to page 1 that rests until 5 s, a slide to page 2 until
    // 10 s, then a jump back to page 0.
    [InlineData(0.5f, 0, 892f, 0.5f)]
    [InlineData(3f, 1, 0f, 1f)]
    [InlineData(9f, 2, -892f, 1f)]
    [InlineData(10.1f, 0, 892f, 0f)]
    public void The_carousel_publishes_the_page_in_view_with_its_dot_black(float seconds, int page, float offset, float tolerance)
    {
        var (carousel, dots) = Carousel();

        Run(seconds);

        Assert.Equal(page, UISdkInterstitial._index);
        Assert.Equal(offset, carousel.distance, tolerance);
        Assert.Equal(carousel.contentVec, carousel.content!.localPosition);
        for (var i = 0; i < dots.Length; i++)
            Assert.Equal(i == page ? Color.black : Color.white, dots[i].color);
    }

    [Fact]
    public void At_7_seconds_the_strip_is_on_its_way_to_the_third_page_and_it_never_overshoots()
    {
        var (carousel, _) = Carousel();
        var lowest = float.MaxValue;
        for (var t = 0f; t < 9.9f; t += FrameTime)
        {
            EngineLoop.Frame(FrameTime);
            lowest = MathF.Min(lowest, carousel.distance);
            // The half-frame window picks out the frame nearest to 7 s, since the summed float
            // time need not hit 7 exactly.
            if (MathF.Abs(t - 7f) < FrameTime / 2f)
            {
                Assert.Equal(2, UISdkInterstitial._index);
                Assert.InRange(carousel.distance, -892f, -800f);
            }
        }
        // Checked over the whole run: a damped slide that passed -892 and came back would still
        // end at the right place.
        Assert.True(lowest >= -892f);
    }

    private static void Run(float seconds)
    {
        // Time becomes a whole number of frames: 3 s is 105 frames of 1/35 s.
        for (var i = 0; i < (int)MathF.Round(seconds / FrameTime); i++)
            EngineLoop.Frame(FrameTime);
    }

    private static (ScrollViewController Carousel, PlainImage[] Dots) Carousel()
    {
        var host = new GameObject("carousel");
        var dots = Enumerable.Range(1, 3).Select(i => new GameObject("dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).AddComponent<PlainImage>()).ToArray();
        var carousel = host.AddComponent<ScrollViewController>();
        // The strip and dots must be set before the first frame. That frame has zero length, so
        // the timed cases still count from 0.
        carousel.content = new GameObject("strip").transform;
        (carousel.dot1, carousel.dot2, carousel.dot3) = (dots[0], dots[1], dots[2]);
        EngineLoop.Frame(0f);
        return (carousel, dots);
    }
}
