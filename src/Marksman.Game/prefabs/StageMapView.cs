using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Lobby.StageMap;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Builds the lobby's stage view: the map's scroll view, which carries the view's behaviour, and
/// beside it the stage popup. The view is built hidden; the lobby shows its root.
/// </summary>
public static class StageMapView
{
    public const string RootName = "StageMapView";
    public const int MapPanelDepth = 10;
    public const int PopupPanelDepth = 60;

    /// <summary>
    /// The map is drawn a little smaller, so its five rows of points fit between the lobby's back
    /// button and its row of main buttons; the points keep the map's own coordinates.
    /// </summary>
    public const float MapScale = 0.9f;

    /// <summary>Where the map's middle sits in the lobby, between the back button and the main buttons.</summary>
    public const float MapOffsetY = -13f;

    /// <summary>
    /// The region the map shows, in the map's coordinates: one page's width, from above the main
    /// buttons to under the back button.
    /// </summary>
    public static readonly Vector4 MapRegion = new(0f, -88f, 720f, 872f);

    public static LobbyStageViewContainer Build(GameObject parent)
    {
        var root = UiKit.Child(parent, RootName, 0f, MapOffsetY);
        root.transform.localScale = new Vector3(MapScale, MapScale, 1f);
        // Built hidden, so the behaviours wake with their parts in place.
        root.SetActive(false);
        var map = UiKit.Child(root, "StageScrollView");
        var panel = map.AddComponent<UIPanel>();
        panel.depth = MapPanelDepth;
        panel.clipping = UIClipping.SoftClip;
        panel.baseClipRegion = MapRegion;
        panel.clipSoftness = Vector2.zero;
        var scroll = map.AddComponent<UIScrollView>();
        scroll.movement = UIScrollMovement.Horizontal;
        var fade = map.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;

        var view = map.AddComponent<LobbyStageViewContainer>();
        view.scrollView = scroll;
        view.viewPanel = panel;
        StagePopupBuilder.Build(root, view, PopupPanelDepth);
        return view;
    }
}
