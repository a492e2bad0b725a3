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

    /// <summary>The region the map shows: the width of the layout, from its bottom to just under the player bar.</summary>
    public static readonly Vector4 MapRegion = new(0f, -60f, 720f, 1280f);

    public static LobbyStageViewContainer Build(GameObject parent)
    {
        var root = UiKit.Child(parent, RootName);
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
