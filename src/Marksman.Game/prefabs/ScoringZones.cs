using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Game.InGame.Bullet;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Builds the scoring colliders of a board. A round zone is a full disc of thin boxes laid round
/// its centre; smaller zones stand a little in front of larger ones, so the first collider a ray
/// meets is the best zone the hit point lies in.
/// </summary>
public static class ScoringZones
{
    private const float PieceThickness = 0.0002f;
    private const int OuterPieces = 24;
    private const int InnerPieces = 8;

    /// <summary>
    /// Adds a zone object named by <paramref name="value"/> under <paramref name="parent"/>, centred at
    /// <paramref name="centre"/> (local, facing −z), covering the disc of <paramref name="radius"/>.
    /// </summary>
    public static GameObject Disc(Transform parent, int value, Vector3 centre, float radius, int layer = 0)
    {
        var zone = ZoneObject(parent, value, centre, layer);
        var pieces = radius > 2f * BoardGeometry.RingWidth ? OuterPieces : InnerPieces;
        var half = MathF.PI / pieces;
        var width = 2f * radius * MathF.Tan(half);
        for (var i = 0; i < pieces; i++)
        {
            var degrees = i * 360f / pieces;
            var radians = degrees * Mathf.Deg2Rad;
            var piece = ZoneObject(zone.transform, value, new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f) * (radius / 2f), layer);
            piece.transform.localRotation = Quaternion.Euler(0f, 0f, degrees);
            piece.AddComponent<BoxCollider>().size = new Vector3(width, radius, PieceThickness);
        }
        return zone;
    }

    /// <summary>A rectangular zone, for figure boards.</summary>
    public static GameObject Box(Transform parent, int value, Vector3 centre, Vector2 size, int layer = 0)
    {
        var zone = ZoneObject(parent, value, centre, layer);
        zone.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, PieceThickness);
        return zone;
    }

    /// <summary>The ring board's zones: rings 1 to 10 and the best zone 12, each further in front.</summary>
    public static void RingBoard(Transform core)
    {
        for (var ring = 1; ring <= 10; ring++)
            Disc(core, ring, new Vector3(0f, 0f, -ring * BoardGeometry.ZoneStep), BoardGeometry.RingOuterRadius(ring));
        Disc(core, 12, new Vector3(0f, 0f, -11 * BoardGeometry.ZoneStep), BoardGeometry.BestZoneRadius);
    }

    /// <summary>A match board's zones: rings 1 to 10 on the face, and the best zone 12 on its plate above them.</summary>
    public static void MatchRingBoard(Transform core)
    {
        for (var ring = 1; ring <= 10; ring++)
            Disc(core, ring, new Vector3(0f, 0f, -ring * BoardGeometry.ZoneStep), BoardGeometry.RingOuterRadius(ring));
        var above = BoardGeometry.MatchBestZoneHeight - BoardGeometry.CentreHeight;
        Disc(core, 12, new Vector3(0f, above, -11 * BoardGeometry.ZoneStep), BoardGeometry.MatchBestZoneRadius);
    }

    private static GameObject ZoneObject(Transform parent, int value, Vector3 localPosition, int layer)
    {
        var zone = new GameObject(value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            tag = BulletController.ScoreHitTag,
            layer = layer,
        };
        zone.transform.SetParent(parent, false);
        zone.transform.localPosition = localPosition;
        return zone;
    }
}
