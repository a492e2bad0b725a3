using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Where the distance signs stand so that each one reads from the firing line. Signs 10 m apart
/// are only a tenth of a unit apart in depth, so in plain perspective the nearer ones cover the
/// farther ones. The signs are therefore laid out as the shooter sees them: alternately at the left
/// and right edge of the view, each a little higher than the last one on its side, all of the same
/// size on screen, lifted over any board face they would cover, and never below the ground.
/// Positions on screen are slopes seen from <see cref="Eye"/>: x / depth and height / depth.
/// </summary>
public static class SignLayout
{
    /// <summary>The shooter's eye on the firing line.</summary>
    public static readonly Vector3 Eye = new(0f, 1.45f, -0.6f);

    /// <summary>Plate height on screen (as a slope); the plates are twice as wide as high, like their pictures.</summary>
    public const float PlateSlope = 0.04f;

    /// <summary>How far from the view's centre line the plates stand, as a slope: inside a 9:16 view at 60 degrees.</summary>
    public const float SideSlope = 0.27f;

    private const float FirstHeightSlope = -0.24f;
    private const float GapSlope = 0.008f;
    private const float LowestEdge = 0.12f;
    // The plates stay off the side walls and berms of every map.
    private const float LeftLimit = -4.3f;
    private const float RightLimit = 8.5f;

    /// <summary>A sign's plate: its centre in the stage and its width and height.</summary>
    public readonly record struct Plate(Vector3 Centre, float Width, float Height);

    /// <summary>
    /// Plates for <paramref name="metres"/> (in increasing order) at their depths, clear of each
    /// other and of <paramref name="boardFaces"/> (as seen from the eye, see <see cref="Seen"/>).
    /// </summary>
    public static IReadOnlyList<Plate> Place(IReadOnlyList<int> metres, IReadOnlyList<Rect> boardFaces)
    {
        var plates = new List<Plate>(metres.Count);
        var lastTop = new[] { float.NegativeInfinity, float.NegativeInfinity };
        for (var i = 0; i < metres.Count; i++)
        {
            var right = i % 2 == 1;
            var distance = StageTemplates.Depth(metres[i]) - Eye.z;
            var halfWidth = PlateSlope;
            var limit = (right ? RightLimit : -LeftLimit) / distance;
            var across = MathF.Min(SideSlope, limit - halfWidth) * (right ? 1f : -1f);
            var bottom = MathF.Max(FirstHeightSlope - (PlateSlope / 2f), (LowestEdge - Eye.y) / distance);
            bottom = MathF.Max(bottom, lastTop[right ? 1 : 0] + GapSlope);
            bottom = AboveBoards(across - halfWidth, across + halfWidth, bottom, boardFaces);
            lastTop[right ? 1 : 0] = bottom + PlateSlope;

            var height = PlateSlope * distance;
            var centre = new Vector3(across * distance, Eye.y + ((bottom + (PlateSlope / 2f)) * distance), Eye.z + distance);
            plates.Add(new Plate(centre, 2f * height, height));
        }
        return plates;
    }

    /// <summary>A rectangle facing the firing line as seen from the eye: slopes across and up.</summary>
    public static Rect Seen(Vector3 centre, float width, float height)
    {
        var distance = centre.z - Eye.z;
        return Rect.MinMaxRect((centre.x - (width / 2f)) / distance, (centre.y - (height / 2f) - Eye.y) / distance,
            (centre.x + (width / 2f)) / distance, (centre.y + (height / 2f) - Eye.y) / distance);
    }

    private static float AboveBoards(float left, float right, float bottom, IReadOnlyList<Rect> boardFaces)
    {
        // Lifting over one face may bring the plate onto another higher up; repeat until clear.
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var face in boardFaces)
            {
                var clear = left >= face.xMax || right <= face.xMin || bottom >= face.yMax + GapSlope || bottom + PlateSlope <= face.yMin - GapSlope;
                if (clear)
                    continue;
                bottom = face.yMax + GapSlope;
                moved = true;
            }
        }
        return bottom;
    }
}
