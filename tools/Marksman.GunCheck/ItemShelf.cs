/*
 * Lays out item templates in columns before a camera and returns the camera and items as roots for
 * the caller to destroy. The three public methods differ in paths, spacing and view; Camera makes
 * the viewpoint and Place loads, copies and scales a template. The camera looks from +x towards
 * -x, so z runs across the picture and y orders the items. The templates must be loadable by path
 * before a shelf is built.
 */
using System.Collections.Generic;
using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.GunCheck;

/// <summary>The item templates laid out side by side, seen from the right (the bolt side), muzzles pointing right.</summary>
internal static class ItemShelf
{
    /// <summary>The eight rifles, one above the other.</summary>
    public static IReadOnlyList<GameObject> BuildRifles()
    {
        // The view is aimed near the middle of the column, which runs from y 1.3 down to y -1.36
        // in steps of 0.38.
        var roots = new List<GameObject> { Camera(new Vector3(2.7f, 0.5f, -0.35f), new Vector3(0f, -0.05f, 0.15f), 60f) };
        for (var i = 0; i < 8; i++)
            roots.Add(Place("Prefabs/Rifle/rifle_" + Number(i), new Vector3(0f, 1.3f - (i * 0.38f), 0f), 1f));
        return roots;
    }

    /// <summary>The six sights on the left, the five pairs of gloves on the right (each pair turned a little toward the camera, both hands in view).</summary>
    public static IReadOnlyList<GameObject> BuildGear()
    {
        var roots = new List<GameObject> { Camera(new Vector3(2.4f, 0.35f, 0.15f), new Vector3(0f, 0f, 0.15f), 60f) };
        for (var i = 0; i < 6; i++)
            roots.Add(Place("Prefabs/Scope/scope_" + Number(i), new Vector3(0f, 0.95f - (i * 0.36f), -0.3f), 1.3f));
        for (var i = 0; i < 5; i++)
        {
            var gloves = Place("Prefabs/Arm/arm_" + Number(i), new Vector3(0f, 0.9f - (i * 0.42f), 0.3f), 1.3f);
            // Place creates items unrotated, so the turn is applied to the finished copy.
            gloves.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
            roots.Add(gloves);
        }
        return roots;
    }

    /// <summary>The bullets and the shell casing, close up.</summary>
    public static IReadOnlyList<GameObject> BuildSmallItems()
    {
        var roots = new List<GameObject> { Camera(new Vector3(0.9f, 0.1f, -0.02f), new Vector3(0f, 0f, -0.02f), 40f) };
        for (var i = 0; i < 6; i++)
            roots.Add(Place("Prefabs/Bullet/bullet_" + Number(i), new Vector3(0f, 0.25f - (i * 0.07f), -0.05f), 1f));
        var casing = Place("Prefabs/Objects/ShellCasing", new Vector3(0f, -0.2f, -0.02f), 2f);
        casing.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        // Kinematic bodies ignore gravity, so the casing stays where it was placed while frames
        // run before the picture.
        foreach (var body in casing.GetComponentsInChildren<Marksman.Engine.Physics.Rigidbody>())
            body.isKinematic = true;
        roots.Add(casing);
        return roots;
    }

    private static GameObject Camera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var cameraObject = new GameObject("Shelf Camera");
        cameraObject.transform.position = position;
        // LookAt turns from the current position, so the position has to be set first.
        cameraObject.transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClipPlane = 0.05f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.62f, 0.8f, 0.9f, 1f);
        return cameraObject;
    }

    private static GameObject Place(string path, Vector3 position, float scale)
    {
        // A missing template stops the run with its path instead of leaving a gap on the shelf.
        var template = Resources.Load<GameObject>(path) ?? throw new System.InvalidOperationException("Missing template " + path);
        var item = Object.Instantiate(template, position, Quaternion.identity);
        // Multiplies the template's own scale rather than replacing it, so a scale of 1 leaves the
        // item at its template size.
        item.transform.localScale = template.transform.localScale * scale;
        return item;
    }

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
