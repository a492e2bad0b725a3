/*
 * Builds the simple objects a range is made of and returns each one parented, placed and given its
 * material or light settings. Box, Picture and Ground start from an engine primitive, while Sun
 * and Lamp add a light component to an empty object from Group. No state is kept between calls, so
 * the builders can run in any order once the parent exists.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Scenes;

/// <summary>Small helpers the range builders share: boxes, flat pictures and lights.</summary>
internal static class SceneParts
{
    /// <summary>
    /// Makes an empty object to hang children or a component on; without a parent it is left
    /// unparented.
    /// </summary>
    public static GameObject Group(string name, Transform? parent = null)
    {
        var group = new GameObject(name);
        if (parent is not null)
            group.transform.SetParent(parent, false);
        return group;
    }

    /// <summary>A box; solid ones keep their collider, so a shot that strikes them ends as a miss.</summary>
    public static GameObject Box(string name, Transform parent, Vector3 centre, Vector3 size, Material material, bool solid = true)
    {
        var box = Primitives.Create(PrimitiveType.Cube);
        box.name = name;
        if (!solid)
            RemoveCollider(box);
        box.transform.SetParent(parent, false);
        box.transform.localPosition = centre;
        box.transform.localScale = size;
        box.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return box;
    }

    /// <summary>A picture standing upright facing the firing line, without a collider.</summary>
    public static GameObject Picture(string name, Transform parent, Vector3 centre, Vector2 size, Material material)
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.name = name;
        RemoveCollider(quad);
        quad.transform.SetParent(parent, false);
        quad.transform.localPosition = centre;
        quad.transform.localScale = new Vector3(size.x, size.y, 1f);
        quad.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return quad;
    }

    /// <summary>A flat ground piece lying on y = <paramref name="height"/>; it stops low shots.</summary>
    public static GameObject Ground(string name, Transform parent, Vector3 centre, Vector2 size, Material material)
    {
        var plane = Primitives.Create(PrimitiveType.Plane);
        plane.name = name;
        // Spent cases sound when they land on the ground.
        plane.tag = Prefabs.CasingPrefab.GroundTag;
        plane.transform.SetParent(parent, false);
        plane.transform.localPosition = centre;
        // The division by 10 allows for a plane that is ten units wide at scale one: a size of 40
        // by 25 gives a scale of 4 by 2.5. Here size.y runs along z.
        plane.transform.localScale = new Vector3(size.x / 10f, 1f, size.y / 10f);
        plane.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return plane;
    }

    public static Light Sun(Transform parent, Color colour, float intensity, Vector3 euler)
    {
        var light = Group("Sun", parent).AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = colour;
        light.intensity = intensity;
        // This is the world rotation, set after parenting, so the angles hold however the parent
        // is turned.
        light.transform.rotation = Quaternion.Euler(euler.x, euler.y, euler.z);
        return light;
    }

    public static Light Lamp(string name, Transform parent, Vector3 position, Color colour, float intensity, float range)
    {
        var light = Group(name, parent).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = colour;
        light.intensity = intensity;
        light.range = range;
        // Unlike the sun's rotation, the lamp's position is local, so it is measured from the
        // parent.
        light.transform.localPosition = position;
        return light;
    }

    /// <summary>
    /// Destroys the collider at once, so it is already gone when the builder returns; an object
    /// without a collider is left alone.
    /// </summary>
    private static void RemoveCollider(GameObject gameObject)
    {
        if (gameObject.GetComponent<Collider>() is { } collider)
            EngineObject.DestroyImmediate(collider);
    }
}
