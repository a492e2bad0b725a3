using System;
namespace Marksman.Game.Prefabs;

/// <summary>
/// Sizes of the target boards in world units (10 m each). The rings are 0.05 wide, so the
/// rival's aim points, which step 0.058 per ring along a diagonal, land in the ring they choose.
/// The match boards carry their "12" above the rings, where the rival aims its best shots.
/// </summary>
public static class BoardGeometry
{
    /// <summary>Height of a board's centre above the lane.</summary>
    public const float CentreHeight = 1.425f;

    /// <summary>Width of one scoring ring.</summary>
    public const float RingWidth = 0.05f;

    /// <summary>Radius of the best zone, worth 12.</summary>
    public const float BestZoneRadius = 0.0177f;

    /// <summary>Height above the lane of a match board's best zone, the point the rival aims its 12s at.</summary>
    public const float MatchBestZoneHeight = 2.4f;

    /// <summary>
    /// Radius of a match board's best zone: it holds the rival's widest spread of 12s, up to 0.05
    /// across and 0.07 up from its centre (0.086 along the diagonal).
    /// </summary>
    public const float MatchBestZoneRadius = 0.09f;

    /// <summary>Side of the square plate carrying that zone; its disc spans 208 of the picture's 256 pixels.</summary>
    public const float MatchBestZonePlate = MatchBestZoneRadius * 2f * 256f / 208f;

    /// <summary>Side of the square face picture; its rings reach 480 of the 512 pixels from its centre to its edge.</summary>
    public const float FaceSize = 10f * RingWidth * 1024f / 480f;

    /// <summary>Outer radius of ring <paramref name="ring"/> (1 the outermost, 10 the innermost).</summary>
    public static float RingOuterRadius(int ring) => RingWidth * (11 - ring);

    /// <summary>How far the best and inner zones sit in front of the outer ones, per ring, so a ray meets the best zone it lies in first.</summary>
    public const float ZoneStep = 0.0005f;
}
