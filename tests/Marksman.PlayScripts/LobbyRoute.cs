using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.StageMap;
using Marksman.Game.Lobby.TimeRace;
using Marksman.Game.Platform;

namespace Marksman.PlayScripts;

/// <summary>
/// The ways from the lobby into a game, tapped as a player taps them: the PLAY button and a stage
/// point with its popup's Start, the time-race tab and a race card, the mini-game buttons. Each
/// returns an empty text once the game's match is under way, or the reason it is not.
/// </summary>
public static class LobbyRoute
{
    public const string LobbyScene = "1_Lobby";

    /// <summary>Frames a scene change or a view's opening gets before it counts as stuck.</summary>
    public const int FrameLimit = 900;

    /// <summary>Frames a view gets to fade and slide in before it is tapped.</summary>
    private const int SettleFrames = 30;

    private const string StartButtonName = "StartButton";
    private const string OfferCloseButtonName = "CloseButton";

    /// <summary>Waits until the lobby scene is active and its controller has started, and an advert shown over it has closed.</summary>
    public static string WaitForLobby(ScriptedPlayer player)
    {
        if (!player.Until(() => SceneManager.activeSceneName == LobbyScene && MainLobbyController._instance != null, FrameLimit))
            return $"the lobby did not open (the scene is \"{SceneManager.activeSceneName}\").";
        // An advert covers the lobby and takes its taps until it closes, as a player waits it out.
        if (!player.Until(() => AdPanel.Current == null, FrameLimit))
            return $"the advert over the lobby did not close in {Text(FrameLimit)} frames.";
        player.Step(2);
        return CloseBundleOffer(player);
    }

    /// <summary>The lobby may offer a bundle when it reopens; a player closes the offer with its close button.</summary>
    private static string CloseBundleOffer(ScriptedPlayer player)
    {
        if (MainLobbyController._instance is not { packageShopContainer: { } offer } lobby || !offer.gameObject.activeInHierarchy)
            return string.Empty;
        // The offer fills in once the store answers, under the lobby's loading overlay; its close button takes taps after that.
        if (!player.Until(() => lobby.loadingTopPanel is not { activeInHierarchy: true }, FrameLimit))
            return "the lobby's loading overlay stayed over the bundle offer.";
        player.Step(SettleFrames);
        if (offer.GetComponentsInChildren<UIButton>().FirstOrDefault(b => b.name == OfferCloseButtonName && ScriptedPlayer.Shows(b.gameObject)) is not { } close)
            return "the bundle offer over the lobby has no close button.";
        player.Tap(close.gameObject);
        if (!player.Until(() => !offer.gameObject.activeInHierarchy, FrameLimit))
            return "the bundle offer over the lobby did not close.";
        player.Step(2);
        return string.Empty;
    }

    /// <summary>PLAY (or the stage tab when a view hides the menu), the point of stage <paramref name="index"/>, the popup's Start.</summary>
    public static string StartStage(ScriptedPlayer player, int index)
    {
        if (MainLobbyController._instance is not { } lobby)
            return "no lobby is open.";
        var play = lobby.menuButtons.OfType<GameObject>()
            .Select(group => group.GetComponentsInChildren<UIButton>().FirstOrDefault(b => b.name == MainLobbyController.StageButtonName))
            .FirstOrDefault(button => button != null && ScriptedPlayer.Shows(button.gameObject));
        player.Tap(play != null ? play.gameObject : lobby.mainLobbyButtons[(int)SelectedLobbyType.Stage]!);
        var view = lobby.lobbyViewContainer?.GetComponentInChildren<LobbyStageViewContainer>();
        if (view == null || !player.Until(() => view.isInitContainer && view.gameObject.activeInHierarchy, FrameLimit))
            return "the stage map did not open.";
        player.Step(SettleFrames);
        if (index < 0 || index >= view.stagePoints.Length || view.stagePoints[index] is not { } point)
            return $"the stage map has no point for stage {Text(index)}.";
        if (!BringIntoView(player, view.scrollView, point.gameObject))
            return $"the point of stage {Text(index)} is not on the map's screen.";
        player.Tap(point.gameObject);
        if (view.stageInfoPopup is not { activeSelf: true } popup || view.selectedStageData?.index != index)
            return $"the point of stage {Text(index)} opened no popup (the stage is locked).";
        player.Step(SettleFrames);
        if (popup.transform.Find(StartButtonName)?.gameObject is not { } start)
            return "the stage popup has no start button.";
        player.Tap(start);
        return WaitForMatch(player, view.selectedStageData.mapSceneName);
    }

    /// <summary>The time-race tab, then the card of race <paramref name="index"/>.</summary>
    public static string StartTimeRace(ScriptedPlayer player, int index)
    {
        if (OpenTimeRaceList(player, out var list) is { Length: > 0 } failure)
            return failure;
        var card = list!.GetComponentsInChildren<SingleModeButtonController>().FirstOrDefault(c => c.singleModeData?.index == index);
        if (card == null)
            return $"the time-race list has no card for race {Text(index)}.";
        return TapCard(player, list, card, card.singleModeData!.mapSceneName, "race " + Text(index));
    }

    /// <summary>The time-race tab, then the list's mini-game card.</summary>
    public static string StartMiniGameFromList(ScriptedPlayer player)
    {
        if (OpenTimeRaceList(player, out var list) is { Length: > 0 } failure)
            return failure;
        var card = list!.GetComponentsInChildren<SingleModeButtonController>().FirstOrDefault(c => c.singleModeData is null);
        if (card == null)
            return "the time-race list has no mini-game card.";
        return TapCard(player, list, card, MiniGameMap(), "the mini game");
    }

    /// <summary>The main menu's mini-game button, which shows while the free-coin video waits.</summary>
    public static string StartMiniGameFromMenu(ScriptedPlayer player)
    {
        if (MainLobbyController._instance is not { miniGameButton: { } button })
            return "no lobby with a mini-game button is open.";
        if (!ScriptedPlayer.Shows(button))
            return "the main menu's mini-game button is not shown (a free-coin video is offered in its place).";
        player.Tap(button);
        return WaitForMatch(player, MiniGameMap());
    }

    /// <summary>Waits until <paramref name="map"/> is the active scene and its match is being played.</summary>
    public static string WaitForMatch(ScriptedPlayer player, string map)
    {
        if (!player.Until(() => SceneManager.activeSceneName == map, FrameLimit))
            return $"the launch did not load \"{map}\" (the scene is \"{SceneManager.activeSceneName}\").";
        if (!player.Until(() => InGameManager.Current is { isGamePlaying: true, stageController: not null }, FrameLimit))
            return $"the match did not start in \"{map}\".";
        return string.Empty;
    }

    private static string OpenTimeRaceList(ScriptedPlayer player, out LobbyTimeRaceViewContainer? list)
    {
        list = null;
        if (MainLobbyController._instance is not { } lobby)
            return "no lobby is open.";
        player.Tap(lobby.mainLobbyButtons[(int)SelectedLobbyType.TimeRace]!);
        var view = lobby.timeRaceViewContainer?.GetComponentInChildren<LobbyTimeRaceViewContainer>(includeInactive: true);
        if (view == null || !player.Until(() => view.gameObject.activeInHierarchy, FrameLimit))
            return "the time-race list did not open.";
        player.Step(SettleFrames);
        list = view;
        return string.Empty;
    }

    private static string TapCard(ScriptedPlayer player, LobbyTimeRaceViewContainer list, SingleModeButtonController card, string map, string what)
    {
        var target = card.button != null ? card.button.gameObject : card.gameObject;
        if (!BringIntoView(player, list.singleModeScollView, target))
            return $"the card of {what} is not on the list's screen.";
        if (card.button is { isEnabled: false })
            return $"the card of {what} is locked.";
        player.Tap(target);
        return WaitForMatch(player, map);
    }

    /// <summary>Scrolls <paramref name="view"/> so that <paramref name="target"/> comes to its middle when it lies outside the view.</summary>
    private static bool BringIntoView(ScriptedPlayer player, UIScrollView? view, GameObject target)
    {
        if (ScriptedPlayer.Shows(target))
            return true;
        if (view == null)
            return false;
        view.CenterOn(target.transform, instant: true);
        player.Step(2);
        return ScriptedPlayer.Shows(target);
    }

    private static string MiniGameMap() => GameDataBase.GetInstance().singleMiniDatase?.mapSceneName ?? string.Empty;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
