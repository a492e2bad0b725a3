using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Lobby.TimeRace;

/// <summary>
/// The time-race view of the lobby: the mini game and up to five time races as cards in a scrolling
/// grid, and the player's total of best race scores. Filled once per lobby scene, when the view is
/// first shown; a card hands its race to the launch.
/// </summary>
public sealed class LobbyTimeRaceViewContainer : MonoBehaviour
{
    public const string EnterHandler = nameof(OnEnterSingleMode);
    public const string MiniGameHandler = nameof(OnStartMiniGame);

    /// <summary>At most this many races are listed; further rows are left out.</summary>
    public const int MaxRaces = 5;

    public GameObject? loadingTopPanel;
    public UIScrollView? singleModeScollView;
    public UILabel? totalBestScoreLabel;
    public int count;

    /// <summary>The panel of the view, faded in by the lobby each time the view opens.</summary>
    public UIPanel? viewPanel;

    protected override void OnEnable()
    {
        if (viewPanel != null)
            viewPanel.alpha = 0f;
    }

    protected override void Start() => FillList();

    /// <summary>Run by a race card with its race.</summary>
    public void OnEnterSingleMode(SingleModeData singleModeData)
    {
        Common.singleModeData = singleModeData;
        LobbyLaunch.OnStartSingleMode(this);
    }

    /// <summary>Run by the mini-game card.</summary>
    public void OnStartMiniGame() => LobbyLaunch.OnStartMiniGame(this);

    private void FillList()
    {
        count = 0;
        if (totalBestScoreLabel != null)
        {
            var total = Common.mainUserInfo?.GetTotalSingleModeScore() ?? 0;
            totalBestScoreLabel.text = total.ToString("#,##0", CultureInfo.InvariantCulture);
        }
        var grid = singleModeScollView != null ? singleModeScollView.GetComponentInChildren<UIGrid>(includeInactive: true) : null;
        var template = Common.ResourceLoad<GameObject>(SingleModeButtonController.PrefabPath);
        if (grid == null || template is null)
        {
            Debug.LogError("The time-race list cannot be filled: its grid or its card template is missing.");
            return;
        }
        grid.transform.DetachChildren();
        AddCard(template, grid, MiniGameHandler).SetMiniGameButton();
        foreach (var row in GameDataBase.GetInstance().singleModeDatase.Values)
        {
            if (count >= MaxRaces)
                break;
            AddCard(template, grid, EnterHandler).SetButton(row);
            count++;
        }
        grid.enabled = true;
        grid.Reposition();
        singleModeScollView!.ResetPosition();
    }

    private SingleModeButtonController AddCard(GameObject template, UIGrid grid, string handler)
    {
        var card = Instantiate(template, Vector3.zero, Quaternion.identity, grid.transform);
        card.transform.localPosition = Vector3.zero;
        card.transform.localScale = Vector3.one;
        var controller = card.GetComponent<SingleModeButtonController>()!;
        controller.eventListener = gameObject;
        controller.touchedEventFuncName = handler;
        return controller;
    }
}
