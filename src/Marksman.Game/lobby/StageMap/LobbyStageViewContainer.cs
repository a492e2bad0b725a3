using System.Collections.Generic;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.StageMap;

/// <summary>
/// The stage view of the lobby: every stage as a numbered point on a horizontally scrolling map of
/// pages, one background picture per map. Locked stages are dimmed and cannot be chosen; a chosen
/// point opens the stage popup, whose start button launches the stage. Built on the first opening
/// in a lobby scene and refreshed on later ones.
/// </summary>
public sealed class LobbyStageViewContainer : MonoBehaviour
{
    public const string BackgroundPrefabPath = ResourcePath.UIPrefabsPath + "/StageViewBackground";
    public const string LinePrefabPath = ResourcePath.UIPrefabsPath + "/MapBGLine";
    public const string OpenLineSprite = "lantiao";
    public const string LockedLineSprite = "lantiaodi";

    public bool isInitContainer;
    public StagePointContainer?[] stagePoints = [];
    public List<GameObject> backgrounds = new();
    public GameObject? stageInfoPopup;
    public StageData? selectedStageData;

    /// <summary>The scroll view on this object; its movement shows and hides the pages.</summary>
    public UIScrollView? scrollView;

    /// <summary>The panel of the view, faded in by the lobby each time the view opens.</summary>
    public UIPanel? viewPanel;

    /// <summary>The joining lines, in path order.</summary>
    public readonly List<UISprite> lines = new();

    /// <summary>A scroll asked for while the view was hidden, done when it shows.</summary>
    private bool scrollPending;

    protected override void OnEnable()
    {
        if (viewPanel != null)
            viewPanel.alpha = 0f;
        if (scrollView != null)
            scrollView.onDragMove = CheckOnOffStageBG;
    }

    protected override void Update()
    {
        if (scrollPending)
            ScrollToStartPage();
    }

    /// <summary>Builds the map on the first call of the scene, refreshes it on later ones.</summary>
    public void ResetViewContainer()
    {
        if (isInitContainer)
            Refresh();
        else
            Build();
    }

    /// <summary>Fills and opens the stage popup for the point whose object name is its stage index.</summary>
    public void OnSelectedStage(GameObject point)
    {
        if (!int.TryParse(point.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            || !GameDataBase.GetInstance().stageDatase.TryGetValue(index, out var stage))
        {
            Debug.LogError($"The stage map has no stage for the point \"{point.name}\".");
            return;
        }
        selectedStageData = stage;
        if (stageInfoPopup == null)
            return;
        StagePopupFiller.Fill(stageInfoPopup, stage, PlayerProgress.MedalOf(index), PlayerProgress.CurrentStageIndex);
        UIHelper.ResetForwardTweener(stageInfoPopup);
        stageInfoPopup.SetActive(true);
    }

    /// <summary>Bound to the popup's start button.</summary>
    public void OnStartStage()
    {
        if (selectedStageData is null)
            return;
        LobbyLaunch.OnEnterStage(this, selectedStageData);
    }

    /// <summary>Bound to the popup's close button; the lobby's back key calls it too.</summary>
    public void OnCloseStagePopup() => stageInfoPopup?.SetActive(false);

    /// <summary>Shows the pages near the one in view and hides the rest, as the map scrolls.</summary>
    public void CheckOnOffStageBG()
    {
        var inView = StageMapLayout.PageInView(transform.localPosition.x);
        for (var i = 0; i < backgrounds.Count; i++)
            backgrounds[i].SetActive(StageMapLayout.IsPageShown(i, inView));
    }

    private void Build()
    {
        var stages = GameDataBase.GetInstance().stageDatase;
        stagePoints = new StagePointContainer?[stages.Count];
        Debug.Log("stageDatase===" + stages.Count);
        var current = PlayerProgress.CurrentStageIndex;
        var pointTemplate = Common.ResourceLoad<GameObject>(StagePointContainer.PrefabPath);
        var count = 0;
        GameObject? page = null;
        var placed = new List<StagePointContainer>();
        foreach (var stage in stages.Values)
        {
            if (count >= StageMapLayout.MaxPoints)
                break;
            if (page == null || page.name != stage.mapSceneName)
                page = AddPage(stage.mapSceneName);
            if (pointTemplate is null || page is null)
                break;
            var point = Instantiate(pointTemplate, page.transform);
            point.name = stage.index.ToString(CultureInfo.InvariantCulture);
            point.transform.localScale = Vector3.one;
            point.transform.localPosition = StageMapLayout.PointPosition(count);
            var container = point.GetComponent<StagePointContainer>()!;
            if (container.button != null)
                UIHelper.AddOnClickEventForUI(this, container.button, nameof(OnSelectedStage), point);
            container.SetStagePoint(stage, stage.index > current, PlayerProgress.MedalOf(stage.index), stage.index == current);
            if (stage.index >= 0 && stage.index < stagePoints.Length)
                stagePoints[stage.index] = container;
            placed.Add(container);
            count++;
        }
        isInitContainer = true;
        Debug.Log("this.stagePoints.Length" + stagePoints.Length);
        AddLines(placed, current);
        ScrollToStartPage();
    }

    private void Refresh()
    {
        var current = PlayerProgress.CurrentStageIndex;
        foreach (var point in stagePoints)
        {
            // Slots past the map's last point stay empty.
            if (point == null || point.stageData is null)
                continue;
            var index = point.stageData.index;
            point.RefrashStagePoint(index > current, PlayerProgress.MedalOf(index));
        }
        var page = StageMapLayout.ScrollPage(current, PlayerProgress.StageCount);
        if (scrollView != null && page < backgrounds.Count)
            scrollView.CenterOn(backgrounds[page].transform);
    }

    private GameObject? AddPage(string mapName)
    {
        var template = Common.ResourceLoad<GameObject>(BackgroundPrefabPath);
        if (template is null)
        {
            Debug.LogError($"The stage map page \"{BackgroundPrefabPath}\" is missing.");
            return null;
        }
        var page = Instantiate(template, transform);
        page.name = mapName;
        page.transform.localPosition = StageMapLayout.PagePosition(backgrounds.Count);
        page.transform.localScale = Vector3.one;
        var picture = page.GetComponent<UITexture>();
        var path = ResourcePath.StageBackgroundPath + "/" + mapName;
        var texture = Common.ResourceLoad<Marksman.Engine.Rendering.Texture2D>(path, FileType.none, isPool: true);
        if (texture is null)
            Debug.LogError($"The stage map picture \"{path}\" is missing.");
        if (picture != null)
            picture.mainTexture = texture;
        backgrounds.Add(page);
        return page;
    }

    /// <summary>One line from each point to the next, on the first point's page, dimmed where it leads to a locked stage.</summary>
    private void AddLines(List<StagePointContainer> points, int current)
    {
        var template = Common.ResourceLoad<GameObject>(LinePrefabPath);
        if (template is null)
            return;
        for (var j = 0; j < StageMapLayout.LineCount(points.Count); j++)
        {
            var from = points[j].transform;
            var place = StageMapLayout.LineAfter(j);
            var line = Instantiate(template, from.parent);
            line.transform.localPosition = place.Position;
            line.transform.localRotation = Quaternion.Euler(0f, 0f, place.Rotation);
            line.transform.localScale = StageMapLayout.LineScale;
            var sprite = line.GetComponent<UISprite>()!;
            sprite.width = place.Width;
            var next = j + 1;
            sprite.spriteName = next > current ? LockedLineSprite : OpenLineSprite;
            lines.Add(sprite);
        }
    }

    private void ScrollToStartPage()
    {
        if (scrollView == null)
            return;
        if (!gameObject.activeInHierarchy)
        {
            // The scroll range is measured on shown widgets: scroll in the first frame the view shows.
            scrollPending = true;
            return;
        }
        scrollPending = false;
        var page = StageMapLayout.ScrollPage(PlayerProgress.CurrentStageIndex, PlayerProgress.StageCount);
        scrollView.ResetPosition();
        scrollView.SetDragAmount(StageMapLayout.DragAmount(page, backgrounds.Count), 0f);
    }
}
