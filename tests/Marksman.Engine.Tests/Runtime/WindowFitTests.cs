/*
 * Checks the arithmetic that shrinks a window to an area and then places it on a monitor, one axis
 * at a time.
 */
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

public class WindowFitTests
{
    /// <summary>
    /// A fitting size is not enlarged. 1080 x 1920 in a height of 768 scales by 0.4 to 432 x 768.
    /// Sides stay at least 1, and an empty area leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(1280, 1024, 1280, 1024, 1280, 1024)]
    [InlineData(1080, 1920, 1280, 1024, 576, 1024)]
    [InlineData(1080, 1920, 1366, 768, 432, 768)]
    [InlineData(3000, 1000, 1500, 2000, 1500, 500)]
    [InlineData(1, 5000, 800, 600, 1, 600)]
    [InlineData(0, -4, 800, 600, 1, 1)]
    [InlineData(2000, 3000, 0, 0, 2000, 3000)]
    public void Fits_the_size_into_the_area_keeping_its_shape(int width, int height, int areaWidth, int areaHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), WindowFit.FitSize(width, height, areaWidth, areaHeight));
    }

    /// <summary>
    /// The last allowed position is start + area - size: 1280 + 1920 - 540 = 2660. A window larger
    /// than the area goes to its start.
    /// </summary>
    [Theory]
    [InlineData(100, 540, 0, 1280, 100)]
    [InlineData(900, 540, 0, 1280, 740)]
    [InlineData(-50, 540, 0, 1280, 0)]
    [InlineData(3000, 540, 1280, 1920, 2660)]
    [InlineData(1000, 540, 1280, 1920, 1280)]
    [InlineData(10, 2000, 0, 1280, 0)]
    public void Keeps_the_window_on_the_monitor(int position, int size, int areaStart, int areaSize, int expected)
    {
        Assert.Equal(expected, WindowFit.KeepInside(position, size, areaStart, areaSize));
    }
}
