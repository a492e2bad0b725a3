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
    public static GameObject Place(GameObject template, Transform anchor)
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
        return model;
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
