using System.Collections.Generic;
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Prefabs;

/// <summary>Helpers for item models built from primitives: parts without colliders, colours and simple clips.</summary>
internal static class ModelKit
{
    /// <summary>Cylinders stand along y; this turns one to lie along z, the models' forward axis.</summary>
    public static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>An empty node under <paramref name="parent"/>.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 localPosition)
    {
        var node = new GameObject(name);
        if (parent is not null)
            node.transform.SetParent(parent, false);
        node.transform.localPosition = localPosition;
        return node;
    }

    /// <summary>
    /// A visible part with no collider, so models never stop a bullet's or an aim's ray. Sizes are
    /// the part's full extents (a cylinder's y size is its length).
    /// </summary>
    public static GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 size, Material material, Vector3 euler = default)
    {
        var part = Primitives.Create(type);
        part.name = name;
        foreach (var collider in part.GetComponents<Collider>())
            EngineObject.DestroyImmediate(collider);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        part.transform.localRotation = Quaternion.Euler(euler);
        // Unit primitives: the cylinder and capsule are 2 high, the others 1.
        var lengthScale = type is PrimitiveType.Cylinder or PrimitiveType.Capsule ? 0.5f : 1f;
        part.transform.localScale = new Vector3(size.x, size.y * lengthScale, size.z);
        part.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return part;
    }

    /// <summary>A cylinder of the given radius and length lying along z, centred at <paramref name="centre"/>.</summary>
    public static GameObject Tube(Transform parent, string name, Vector3 centre, float radius, float length, Material material) =>
        Part(parent, name, PrimitiveType.Cylinder, centre, new Vector3(radius * 2f, length, radius * 2f), material, AlongZ);

    public static Material Lit(string name, Color color) => new("Standard") { name = name, color = color };

    public static Material Unlit(string name, Color color) => new("Unlit/Color") { name = name, color = color };

    public static Color Hex(string rgb) =>
        ColorUtility.TryParseHtmlString("#" + rgb, out var color) ? color : Color.magenta;

    /// <summary>A curve through (time, value) pairs with straight segments.</summary>
    public static AnimationCurve Curve(params float[] timeValuePairs)
    {
        var points = new List<Vector2>(timeValuePairs.Length / 2);
        for (var i = 0; i + 1 < timeValuePairs.Length; i += 2)
        {
            // A key at the time of the one before it would make a zero-length segment.
            if (points.Count > 0 && points[^1].x >= timeValuePairs[i])
                continue;
            points.Add(new Vector2(timeValuePairs[i], timeValuePairs[i + 1]));
        }
        return AnimationCurve.LinearThrough(points.ToArray());
    }

    /// <summary>An animation player on <paramref name="target"/> that plays only when told to.</summary>
    public static Animation Player(GameObject target, AnimationClip defaultClip, params AnimationClip[] others)
    {
        var animation = target.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(defaultClip);
        animation.clip = defaultClip;
        foreach (var clip in others)
            animation.AddClip(clip);
        return animation;
    }
}
