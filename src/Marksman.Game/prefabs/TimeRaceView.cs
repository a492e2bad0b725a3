using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.TimeRace;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Builds the lobby's time-race view: the total of best race scores above a scrolling list whose
/// grid takes the race cards. The view is built hidden; the lobby shows it, which fills the list.
/// </summary>
public static class TimeRaceView
{
    public const string RootName = "TimeRaceView";
    public const int PanelDepth = 10;

    /// <summary>The list's region: below the total, down to the bottom margin.</summary>
    public static readonly Vector4 ListRegion = new(0f, -110f, 720f, 1012f);

    public static LobbyTimeRaceViewContainer Build(GameObject parent)
    {
        var root = UiKit.Child(parent, RootName);
        // Built hidden, so the list is filled when the view first shows, with its parts in place.
        root.SetActive(false);
        var panel = root.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        var fade = root.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        var view = root.AddComponent<LobbyTimeRaceViewContainer>();
        view.viewPanel = panel;

        UiKit.Sprite(root, "TotalBack", "panel_dark", 0f, 470f, 640, 130, 1);
        var caption = UiKit.Label(root, "TotalCaption", string.Empty, UiKit.LabelSize, 0f, 500f, 560, 40, 2, UiKit.SecondaryText);
        caption.gameObject.AddComponent<StringText>().key = "UI_TimeRace_TotalBest";
        view.totalBestScoreLabel = UiKit.Label(root, "TotalBestScore", "0", 56, 0f, 450f, 560, 64, 2, UiKit.Hex(0xF5C542));

        var list = UiKit.Child(root, "SingleModeScrollView");
        var listPanel = list.AddComponent<UIPanel>();
        listPanel.depth = PanelDepth + 1;
        listPanel.clipping = UIClipping.SoftClip;
        listPanel.baseClipRegion = ListRegion;
        listPanel.clipSoftness = new Vector2(0f, 16f);
        var scroll = list.AddComponent<UIScrollView>();
        scroll.movement = UIScrollMovement.Vertical;
        view.singleModeScollView = scroll;
        var top = ListRegion.y + (ListRegion.w / 2f);
        var grid = UiKit.Child(list, "Grid", 0f, top - 16f - (TimeRacePrefabs.CardHeight / 2f)).AddComponent<UIGrid>();
        grid.cellWidth = TimeRacePrefabs.CardWidth;
        grid.cellHeight = TimeRacePrefabs.CardHeight + 24f;
        grid.maxPerLine = 1;
        return view;
    }
}
