using System.Collections.Generic;
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>
/// Where the equipment view shows the selected item's model: an anchor per kind of item, each
/// turned by its animator, and a camera that draws them over the interface inside the view's model
/// window. The stage stands far below any range, so no match camera sees it.
/// </summary>
public sealed class ItemModelStage : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/ItemModelStage";
    public const string AnimationSuffix = "_ModelPointsAnimation";

    /// <summary>Far below the ranges and beyond the far plane of their cameras.</summary>
    public static readonly Vector3 StagePosition = new(0f, -5000f, 0f);

    public Camera? previewCamera;
    public Transform? rifleViewModelPoint;
    public Transform? bulletViewModelPoint;
    public Transform? scopeViewModelPoint;
    public Transform? gearViewModelPoint;

    /// <summary>Lights the models where the scene has no sun of its own (the lobby).</summary>
    public Light? fillLight;

    protected override void Start()
    {
        if (fillLight == null)
            return;
        foreach (var light in FindObjectsOfType<Light>())
        {
            if (light != fillLight && light.type == LightType.Directional && light.isActiveAndEnabled)
            {
                fillLight.enabled = false;
                return;
            }
        }
    }

    /// <summary>
    /// Creates the model of <paramref name="template"/> under <paramref name="anchor"/>, as a picture
    /// only: its behaviours stay off (a rifle does not look for its shooter, a bullet does not fly)
    /// and it draws over the interface.
    /// </summary>
    /// <param name="hiddenPath">A part of the model not shown here (a bullet's wind arrow), hidden before the model is fitted.</param>
    /// <param name="turnsOnItself">The model turns about its own origin, which then stays on the anchor.</param>
    public static GameObject Place(GameObject template, Transform anchor, string? hiddenPath = null, bool turnsOnItself = false)
    {
        var holder = new GameObject("ModelHolder");
        holder.SetActive(false);
        var model = Instantiate(template, holder.transform);
        foreach (var behaviour in model.GetComponentsInChildren<MonoBehaviour>(includeInactive: true))
        {
            if (behaviour is not Marksman.Engine.Animation.Animation and not Animator)
                behaviour.enabled = false;
        }
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.sharedMaterial != null)
                renderer.material!.renderQueue = RenderQueue.Overlay;
        }
        model.transform.SetParent(anchor, worldPositionStays: false);
        model.transform.localPosition = Vector3.zero;
        model.transform.localRotation = Quaternion.identity;
        model.transform.localScale = Vector3.one;
        Destroy(holder);
        if (hiddenPath is not null && model.transform.Find(hiddenPath) is { } hidden)
            hidden.gameObject.SetActive(false);
        Fit(model.transform, anchor, turnsOnItself);
        return model;
    }

    /// <summary>The longest a model stands across the window, and the tallest, in the anchor's units.</summary>
    public const float FitLength = 0.9f;

    public const float FitHeight = 0.45f;

    /// <summary>
    /// Centres the model on its anchor and scales it to the window: a bullet and a rifle differ a
    /// hundredfold in size, and a pair of gloves sits where the rifle's grip would be.
    /// </summary>
    private static void Fit(Transform model, Transform anchor, bool turnsOnItself)
    {
        var found = false;
        var min = Vector3.zero;
        var max = Vector3.zero;
        var reach = 0f;
        // Measured square to the anchor, whatever its turn has reached.
        var turn = anchor.localRotation;
        anchor.localRotation = Quaternion.identity;
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: false))
        {
            if (!renderer.enabled)
                continue;
            var box = renderer.bounds;
            foreach (var corner in Corners(box))
            {
                var local = anchor.InverseTransformPoint(corner);
                min = found ? Vector3.Min(min, local) : local;
                max = found ? Vector3.Max(max, local) : local;
                reach = Mathf.Max(reach, new Vector2(local.x, local.z).magnitude);
                found = true;
            }
        }
        anchor.localRotation = turn;
        if (!found)
            return;
        var size = max - min;
        var length = turnsOnItself ? 2f * reach : Mathf.Max(size.x, size.z);
        var scale = Mathf.Min(length > 0f ? FitLength / length : 1f, size.y > 0f ? FitHeight / size.y : 1f);
        var centre = (min + max) * 0.5f;
        if (turnsOnItself)
            centre = new Vector3(0f, centre.y, 0f);
        model.localScale = new Vector3(scale, scale, scale);
        model.localPosition = -centre * scale;
    }

    private static IEnumerable<Vector3> Corners(Bounds box)
    {
        for (var i = 0; i < 8; i++)
        {
            yield return new Vector3(
                (i & 1) == 0 ? box.min.x : box.max.x,
                (i & 2) == 0 ? box.min.y : box.max.y,
                (i & 4) == 0 ? box.min.z : box.max.z);
        }
    }

    /// <summary>Fits the camera's viewport to <paramref name="window"/>, a widget of the interface, and shows the camera when <paramref name="shown"/>.</summary>
    public void Frame(UIWidget? window, bool shown)
    {
        if (previewCamera == null)
            return;
        previewCamera.enabled = shown && window != null && window.gameObject.activeInHierarchy;
        if (!previewCamera.enabled)
            return;
        var corners = window!.worldCorners;
        var min = UIRoot.UiToScreen(new Vector2(corners[0].x, corners[0].y));
        var max = UIRoot.UiToScreen(new Vector2(corners[2].x, corners[2].y));
        previewCamera.pixelRect = new Rect(min.x, min.y, max.x - min.x, max.y - min.y);
    }

    /// <summary>Plays the anchor's turn from its start, as "Rifle_ModelPointsAnimation" and the like.</summary>
    public static void PlayTurn(Transform anchor, string kind)
    {
        if (anchor.GetComponent<Animator>() is { } animator)
            animator.Play(kind + AnimationSuffix, 0, 0f);
    }
}
