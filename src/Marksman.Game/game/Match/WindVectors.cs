using Marksman.Engine.Maths;
using Marksman.Game.Core;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Match;

/// <summary>How a shot's wind is drawn and which way its arrow points.</summary>
internal static class WindVectors
{
    private const float DegreesPerRadian = 57.29579f;

    /// <summary>
    /// A wind of a strength from <paramref name="min"/> to <paramref name="max"/>. The sideways part
    /// is never smaller than the vertical one, so the wind mostly pushes the bullet across the range.
    /// </summary>
    public static Vector2 Create(IMatchRandom random, float min, float max)
    {
        var across = random.Between(0f, 1f);
        var up = random.Between(0f, across);
        var signX = random.Between(0f, 1f) <= 0.5f ? 1f : -1f;
        var signY = random.Between(0f, 1f) <= 0.5f ? 1f : -1f;
        return new Vector2(across * signX, up * signY).normalized * random.Between(min, max);
    }

    /// <summary>The direction of <paramref name="wind"/> in degrees from the +x axis, counter-clockwise, in [0, 360).</summary>
    public static float AngleOf(Vector2 wind)
    {
        var direction = wind.normalized;
        var angle = Mathf.Acos(Mathf.Clamp(direction.x, -1f, 1f)) * DegreesPerRadian;
        if (direction.y < 0f)
            angle = 360f - angle;
        // A direction a hair below the axis would read 360.
        if (angle >= 360f)
            angle -= 360f;
        return angle;
    }
}
