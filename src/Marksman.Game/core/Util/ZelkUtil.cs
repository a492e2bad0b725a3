using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Marksman.Game.Core.Util;

/// <summary>Shared helpers: number formats, texts, files under the documents folder, JSON tests, ciphers and easings.</summary>
public static partial class ZelkUtil
{
    /// <summary>Thousands grouped with the player's own locale separator ("#,##0"): 1234567 is "1,234,567" in English.</summary>
    public static string FormatComma(int number) => number.ToString("#,##0", CultureInfo.CurrentCulture);

    /// <summary>A short public form of an id: scrambled by a fixed multiplier, nine digits as "###-###-###".</summary>
    public static string idToSuid(int id) =>
        (id * UtilSettings.SuidMultiplier % 1_000_000_000L).ToString("###-###-###", CultureInfo.InvariantCulture);

    /// <summary>√((startX − startY)² + (endX − endY)²): it pairs the two start values and the two end values, not the points' axes; kept as it always was.</summary>
    public static float DistancePlanePoint(float startX, float startY, float endX, float endY) =>
        MathF.Sqrt((startX - startY) * (startX - startY) + (endX - endY) * (endX - endY));

    /// <summary>Raises a general error when the condition is false.</summary>
    public static void Assert(bool condition)
    {
        if (!condition)
            throw new Exception("Assertion failed.");
    }

    /// <summary>The phone's system API level; a desktop has none.</summary>
    public static int GetSDKLevel() => 0;

    /// <summary>The ad network's test-device identifier; none on a desktop.</summary>
    public static string GetAdTestDeviceId() => string.Empty;
}
