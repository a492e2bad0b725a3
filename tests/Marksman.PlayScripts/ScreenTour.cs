using System.Collections.Generic;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Lobby.Rival;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.PlayScripts;

/// <summary>
/// Every screen the game can show headless, opened one after the other in a fresh data folder: the
/// intro, the lobby with each view, window, shop and question, the rival lobby's rooms and search, and
/// a match on each map and of each kind of stage template with its result screens. At each screen the
/// visitor is called with the screen's name, so scans can walk what is built at that moment.
/// Each engine frame goes through the frame step given: headless by default, or one that also draws
/// the frame in a window, so a tool can take a picture of each screen.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>The time each frame of the tour advances the game by, in seconds.</summary>
    public const float FrameTime = 1f / 35f;

    private const int Limit = 1500;

    private readonly Action<string> visit;
    private readonly Action<float> frame;

    private readonly List<string> screens = new();

    /// <param name="visit">Called with each screen's name once the screen is built.</param>
    /// <param name="frame">Runs one engine frame of the given time; <see cref="EngineLoop.Frame"/> headless when null.</param>
    public ScreenTour(Action<string> visit, Action<float>? frame = null)
    {
        this.visit = screen =>
        {
            // An advertisement the flow put up (over a pause, before a result) is closed first: the
            // screen under it is what is visited; the advertisements have a check of their own.
            if (AdPanel.Current is { } advert)
            {
                advert.OnClose();
                Step(5);
            }
            screens.Add(screen);
            visit(screen);
        };
        this.frame = frame ?? (dt => EngineLoop.Frame(dt));
    }

    /// <summary>The screens visited so far, in order.</summary>
    public IReadOnlyList<string> Screens => screens;

    /// <summary>The first scene until it hands over to the lobby.</summary>
    public void Intro()
    {
        NoChanceOffers();
        SceneManager.LoadScene(GameScenes.Intro);
        Step(3);
        visit("intro");
        Until(() => SceneManager.activeSceneName == GameScenes.Lobby || PopupDialogController.Current != null, Limit);
        if (PopupDialogController.Current != null)
        {
            visit("intro question");
            PopupDialogController.Current.OnConfirm();
            Until(() => SceneManager.activeSceneName == GameScenes.Lobby, Limit);
        }
        // The lobby the intro handed over to, once its first frames have filled it in.
        Step(20);
        visit("intro done");
    }

    /// <summary>Opens the lobby without the intro and gives its player figures as long as they get; returns the player.</summary>
    private UserInfo OpenLobbyWithLongFigures()
    {
        NoChanceOffers();
        SceneManager.LoadScene(GameScenes.Lobby);
        Step(2);
        var player = Common.mainUserInfo!;
        LongFigures(player);
        OpenLobby.UpdateUserInfo();
        return player;
    }

    /// <summary>The lobby, opened without the intro, with a player whose figures are as long as they get.</summary>
    public void Lobby()
    {
        var player = OpenLobbyWithLongFigures();
        Step(20);
        visit("lobby menu");

        Press(OpenLobby.mainLobbyButtons[(int)SelectedLobbyType.Stage]!, "lobby stage map");
        var stagePoint = EngineObject.FindObjectsOfType<Marksman.Game.Lobby.StageMap.StagePointContainer>().FirstOrDefault();
        if (stagePoint != null && stagePoint.GetComponent<UIButton>() is { } pointButton)
            Press(pointButton.gameObject, "lobby stage popup");
        OpenLobby.OnCloseWindow();
        Step(10);
        Press(OpenLobby.mainLobbyButtons[(int)SelectedLobbyType.TimeRace]!, "lobby time race");
        Press(OpenLobby.mainLobbyButtons[(int)SelectedLobbyType.Multi]!, "rival lobby rooms");
        Press(OpenLobby.mainLobbyButtons[(int)SelectedLobbyType.Equipment]!, "lobby equipment");
        EquipmentTabs(player);
        Press(Named("SettingButton"), "lobby settings");
        OpenLobby.OnCloseWindow();
        Step(5);

        Shops();

        OpenLobby.BreakMainUI();
        InputFeed.SetKey(KeyCode.Escape, true);
        Step(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        Step(20);
        visit("lobby quit question");
        PopupDialogController.Current?.OnCancel();
        Step(5);
        Press(Named("LeaderboardButton"), "lobby online button");
        PopupDialogController.Current?.OnConfirm();
        Step(5);

        // A video watched a few minutes ago: the mini game holds the free-coin place with the wait.
        player.SetShowRewardVideoTime(WallClock.UtcNow.UtcDateTime.AddMinutes(-10));
        SceneManager.LoadScene(GameScenes.Lobby);
        Step(20);
        visit("lobby free-coin wait");
    }

    /// <summary>
    /// The rival lobby's search for a stake match until the simulated rival is found, then the match
    /// played through: the turn banner, the emoticons, the rival's turn, a set result, the shoot-off
    /// notice and banner, the result of a won match; then a second match and its result, lost.
    /// </summary>
    public void RivalSearch()
    {
        var player = OpenLobbyWithLongFigures();
        MultiAIManager.Instance.multiAIWaitingTime = 3;
        Press(OpenLobby.mainLobbyButtons[(int)SelectedLobbyType.Multi]!, "rival lobby");
        var rivals = OpenLobby.multiViewContainer!.GetComponent<LobbyMultiViewContainer>()!;
        // The second room is for players with less gold than the long figures hold: its notice, then the dearest room.
        Press(rivals.multiTypeButtons[1]!, "rival room gold ceiling");
        PopupDialogController.Current?.OnConfirm();
        Step(5);
        EventDelegate.Execute(rivals.multiTypeButtons[StakeRooms.Count - 1]!.GetComponent<UIButton>()!.onClick);
        Step(60);
        visit("rival search");
        Until(() => rivals.isMatched, 400);
        Step(40);
        visit("rival found");
        StakeMatch();
    }

    /// <summary>
    /// A stake match starting from the rival found, played through: the turn banner, the emoticons, the
    /// rival's turn, a set result, the shoot-off notice and banner, the result of a won match; then a
    /// second match and its result, lost.
    /// </summary>
    public void StakeMatch()
    {
        Until(() => InGameManager.Current is { isGamePlaying: true }, Limit);
        var match = InGameManager.Current is { isGamePlaying: true } started ? started
            : throw new InvalidOperationException("The stake match did not start from the rival search.");
        Until(() => match.playerTurnGroup != null && match.playerTurnGroup.activeSelf, 400);
        visit("stake match turn banner");
        Until(() => match.mainPlayer is { isPlayerControl: true }, 400);
        match.OnEmoticonOpen();
        Step(10);
        visit("stake match emoticons");
        match.OnEmoticonOpen();

        // The device's shot is taken as landed; the rival's turn follows with its own view.
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<Marksman.Game.InGame.Bullet.BulletController>().isReachedToTarget = true;
        match.ReachedBullet(10, bullet, 0);
        Until(() => match.rivalPlayer is { isPlayerControl: true }, 400);
        Step(140);
        visit("stake match rival turn");

        // Two drawn sets and a third drawn at the next turn start: its result, then the shoot-off is announced.
        var network = NetworkManager.Instance;
        Until(() => match.gameFlowState == InGameFlowState.Network_Wait && match.mainPlayer is { isPlayerControl: true }, 900);
        network.setTurn = 2;
        network.turnCount = 6f;
        network.turnWinInfo[0] = 2;
        network.turnWinInfo[1] = 2;
        network.myScore = 20;
        network.rivalScore = 20;
        match.StartCoroutine(match.SetGameState(InGameFlowState.Network_Wait));
        Step(25);
        visit("stake match set result");
        Until(() => EngineObject.FindObjectsOfType<Transform>().Any(t => t.name.StartsWith("ShootOffNoticePopup", StringComparison.Ordinal)), 300);
        Step(20);
        visit("stake match shoot-off notice");
        Until(() => match.playerTurnGroup is { activeSelf: true }, 300);
        Step(15);
        visit("stake match shoot-off banner");

        network.mainPlayerDMDist = 1.5f;
        network.rivalPlayerDMDist = float.MaxValue;
        network.isMyWin = true;
        network.turnWinInfo[0] = 0;
        network.turnWinInfo[1] = 1;
        network.turnWinInfo[2] = 2;
        TurnResult(match, "stake match result won");

        // A second match on another map, lost on sets to the rival.
        Common.rivalUserInfo = new UserInfo();
        network.ResetBattleInfo();
        network.isFirstPlayer = true;
        network.isRivalLoadingComplete = true;
        MultiAIManager.Instance.isMultiAIStart = true;
        GameManager.Instance.gamePlayMode = GamePlayMode.Multi_3;
        Common.nowStageData = new StageData { mapSceneName = MapScenes.NightCity, stagePrefName = "Stage_Multi_3", windMin = 2f, windMax = 2.5f, limitBullet = 9999 };
        SceneManager.LoadScene(Common.nowStageData.mapSceneName);
        Step(2);
        var second = InGameManager.Current!;
        Until(() => second.mainPlayer is { isPlayerControl: true }, 400);
        network.isMyWin = false;
        network.turnWinInfo[0] = 1;
        network.turnWinInfo[1] = 0;
        network.turnWinInfo[2] = 1;
        TurnResult(second, "stake match result lost");
    }

    private void TurnResult(InGameManager match, string screen)
    {
        match.StartCoroutine(match.SetGameState(InGameFlowState.Network_End));
        var result = match.multiResultContainer!.GetComponent<MultiResultController>()!;
        Until(() => result.CloseButton != null && result.CloseButton.activeSelf, 900);
        Step(10);
        visit(screen);
    }

    /// <summary>
    /// A match on every map and of every kind of stage template, each opened as the lobby would start
    /// it; a stage's result screens (level-up, cleared, failed), a time race's and the mini game's result.
    /// </summary>
    public void Matches()
    {
        var data = GameDataBase.GetInstance();
        if (data.stageDatase.Count == 0)
            data.LoadData();
        GamePrefabs.RegisterAll(data);
        foreach (var stage in MatchStages(data))
            Match(data, stage);
    }

    /// <summary>One stage of each template kind, then a campaign stage on each map no earlier one used.</summary>
    public static IReadOnlyList<StageData> MatchStages(GameDataBase data)
    {
        var layouts = StageTemplates.Layouts(data);
        var chosen = new List<StageData>();
        foreach (var kind in Enum.GetValues<StageKind>())
        {
            if (layouts.FirstOrDefault(l => l.Kind == kind) is { } layout && StageRow(data, layout) is { } row)
                chosen.Add(row);
        }
        foreach (var map in MapScenes.Names)
        {
            if (chosen.All(s => s.mapSceneName != map) && data.stageDatase.Values.FirstOrDefault(r => r.mapSceneName == map) is { } row)
                chosen.Add(row);
        }
        return chosen;
    }

    private void Match(GameDataBase data, StageData stage)
    {
        var record = new UserInfo { currentStageIndex = 5, noWindItemCount = 3 };
        Array.Fill(record.riffleDurability, 100);
        LongFigures(record);
        Common.mainUserInfo = record;
        var mode = ModeChoice.Apply(data, stage);
        Common.nowStageData = stage;
        var where = "match " + stage.stagePrefName + " on " + stage.mapSceneName;
        SceneManager.LoadScene(stage.mapSceneName);
        Step(2);
        var manager = InGameManager.Current!;
        if (mode >= GamePlayMode.Multi_1)
        {
            Step(30);
            visit(where + " at set-up");
            return;
        }
        Until(() => manager.mainPlayer is { isPlayerControl: true }, Limit);
        Step(10);
        visit(where);
        if (mode is GamePlayMode.Single_Mode or GamePlayMode.Single_Mini)
        {
            manager.stageController!.currentScore = 99999;
            manager.OnForceEndProcess();
            Step(80);
            visit(where + " result");
            return;
        }

        manager.OnUseZoomItem();
        Step(30);
        visit(where + " help item offer");
        PopupDialogController.Current?.OnCancel();
        Step(5);
        EventDelegate.Execute(manager.changeWeaponButton!.GetComponent<UIButton>()!.onClick);
        Step(20);
        visit(where + " equipment");
        manager.EquipmentView?.OnClose();
        Step(5);
        InputFeed.SetKey(KeyCode.Escape, true);
        Step(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        Step(30);
        visit(where + " exit dialog");
        PopupDialogController.Current?.OnCancel();
        Step(10);

        // A first clear whose experience reaches the next level.
        record.currentStageIndex = stage.index;
        record.level = 1;
        record.expValue = (int)Math.Max(0f, data.DisplayNextExp(1) - (stage.rewardExp / 2f));
        manager.stageController!.currentScore = stage.score2;
        manager.OnForceEndProcess();
        Until(() => manager.levelupGroup is { activeSelf: true }, Limit);
        Step(18);
        visit(where + " level up");
        Until(() => !manager.IsResultAnimating, Limit);
        Step(70);
        // A question the result may ask over itself (a rating request) is seen, then put away.
        if (PopupDialogController.Current != null)
        {
            visit(where + " question after the result");
            PopupDialogController.Current?.OnCancel();
            Step(10);
        }
        visit(where + " cleared");
        manager.OnRestart();
        Until(() => manager.mainPlayer is { isPlayerControl: true }, Limit);
        manager.stageController!.currentScore = 0;
        manager.OnForceEndProcess();
        Step(40);
        visit(where + " failed");
    }

    private static StageData? StageRow(GameDataBase data, StageLayout layout)
    {
        if (data.stageDatase.Values.FirstOrDefault(r => r.stagePrefName == layout.Name) is { } row)
            return row;
        var single = data.singleModeDatase.Values.FirstOrDefault(r => layout.Name.StartsWith(r.stagePrefName + "_", StringComparison.Ordinal));
        var map = layout.Kind switch
        {
            StageKind.Sliders => data.singleMiniDatase?.mapSceneName,
            StageKind.RandomFigures or StageKind.PopUps => single?.mapSceneName,
            _ => null,
        };
        return new StageData
        {
            index = layout.Index,
            stageName = layout.Name,
            stagePrefName = layout.Name,
            distStart = layout.DistStart,
            distEnd = layout.DistEnd,
            mapSceneName = string.IsNullOrEmpty(map) ? MapScenes.OutDoor : map,
        };
    }

    /// <summary>Each tab of the equipment view, its cash-priced and owned sub tabs, a worn rifle's repair and a buy question.</summary>
    private void EquipmentTabs(UserInfo player)
    {
        var view = EngineObject.FindObjectsOfType<EquipmentViewContainer>().First();
        player.riffleDurability[1] = 37;
        player.bulletCount[1] = 25;
        player.scope[1] = true;
        Press(Named(nameof(SubMenuTab.Premium)), "equipment rifles for cash");
        Press(Named(nameof(SubMenuTab.Owned)), "equipment owned rifles");
        view.OnSelectedItem(view.itemList.First(e => e.name == "1"));
        Step(20);
        visit("equipment worn rifle");
        foreach (var tab in new[] { MainMenuTab.Bullet, MainMenuTab.Sights, MainMenuTab.Gear, MainMenuTab.HelpItem })
            Press(Named(tab.ToString()), "equipment " + tab);
        var level = player.level;
        player.level = 10;
        Press(Named(nameof(MainMenuTab.Rifle)), "equipment rifles again");
        var rifle = view.itemList.First(e => e.name == "2");
        view.OnSelectedItem(rifle);
        view.OnSelectedItem(rifle);
        Step(20);
        visit("equipment buy question");
        PopupDialogController.Current?.OnCancel();
        player.level = level;
        Step(5);
    }

    /// <summary>The currency shop on each tab, the store's dialog for a pack and the box after it, the bundle offer and its purchase.</summary>
    private void Shops()
    {
        var shop = OpenLobby.ChargeShop!;
        OpenLobby.OpenChargeShop(ShopData.ChargeType._Dia);
        Step(70);
        visit("shop cash");
        shop.OnSelectedMainTab(shop.mainButtons[(int)ShopData.ChargeType._Gold]!);
        Step(10);
        visit("shop gold");
        shop.OnSelectedMainTab(shop.mainButtons[(int)ShopData.ChargeType._Dia]!);
        var pack = GameDataBase.GetInstance().shopDatase.Values.Where(r => r.type == ShopData.ChargeType._Dia).ElementAt(2);
        shop.OnPurchase(pack);
        Step(20);
        visit("store dialog for a pack");
        StoreDialog.Current?.OnConfirm();
        Step(20);
        visit("pack bought");
        PopupDialogController.Current?.OnConfirm();
        shop.OnClose();
        Step(5);

        Common.randomShowPackageProbability = 99;
        var bundles = OpenLobby.packageShopContainer!;
        bundles.PackageShopInitialize();
        NoChanceOffers();
        Step(70);
        visit("bundle offer");
        bundles.OnPurchase(GameDataBase.GetInstance().packageDatase[0]);
        Step(20);
        visit("store dialog for a bundle");
        StoreDialog.Current?.OnConfirm();
        Step(20);
        visit("bundle bought");
        PopupDialogController.Current?.OnConfirm();
        bundles.OnClose();
        Step(5);
    }

    /// <summary>
    /// A lobby the tour opens offers no bundle by chance, so every run visits the same screens; the
    /// bundle offer is opened on purpose where it is visited.
    /// </summary>
    private static void NoChanceOffers() => Common.randomShowPackageProbability = 0;

    /// <summary>Figures as long as a player's record gets, so labels filled with them at run time are measured at their widest.</summary>
    private static void LongFigures(UserInfo player)
    {
        player.level = 99;
        player.expValue = 9_999_999;
        player.gold = 99_999_999;
        player.cash = 999_999;
        player.countryCode = "TH";
    }

    private static MainLobbyController OpenLobby => MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");

    private static GameObject Named(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).FirstOrDefault(t => t.name == name)?.gameObject
        ?? throw new InvalidOperationException("No object \"" + name + "\" in the scene.");

    private void Press(GameObject button, string screen)
    {
        EventDelegate.Execute(button.GetComponent<UIButton>()!.onClick);
        Step(20);
        visit(screen);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            frame(Time.timeScale > 0f ? FrameTime / Time.timeScale : FrameTime);
    }

    private void Until(Func<bool> condition, int limit)
    {
        for (var count = 0; count < limit && !condition(); count++)
            frame(Time.timeScale > 0f ? FrameTime / Time.timeScale : FrameTime);
    }
}
