using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>
/// The equipment view built from its template under a UI root, with the game's data and a player
/// who owns the starting items and has equipped them, stepped frame by frame.
/// </summary>
public abstract class EquipmentViewState : CoreTestState
{
    private readonly LogCapture log;

    protected EquipmentViewState()
    {
        Prefs.Initialize();
        Data = GameDataBase.GetInstance();
        Data.LoadData();
        GamePrefabs.RegisterAll(Data);
        Record = new UserInfo { level = 50, gold = 100000, cash = 1000 };
        Array.Fill(Record.riffleDurability, -1);
        Record.riffleDurability[0] = 100;
        Record.bulletCount[0] = Data.GetBulletData(0).count;
        Record.scope[0] = true;
        Record.arm[0] = true;
        Common.mainUserInfo = Record;
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        log = Log.Capture();
    }

    protected GameDataBase Data { get; }

    protected UserInfo Record { get; }

    /// <summary>Saves of the record since the test began.</summary>
    protected int Saves => log.Entries.Count(e => e.Message == "Save complete. (userinfo)");

    protected LogCapture Lines => log;

    protected override void Cleanup() => log.Dispose();

    /// <summary>The view's template made under the UI root and shown as the lobby shows it, on the rifle tab.</summary>
    protected EquipmentViewContainer OpenView()
    {
        var template = Common.ResourceLoad<GameObject>(EquipmentViewContainer.PrefabPath)!;
        var view = EngineObject.Instantiate(template, UiRoot().transform).GetComponent<EquipmentViewContainer>()!;
        Step(1);
        view.SelectMainTab(MainMenuTab.Rifle);
        Step(1);
        return view;
    }

    protected static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(1f / 30f);
    }

    /// <summary>The entry of the grid for item <paramref name="index"/>.</summary>
    protected static GameObject Entry(EquipmentViewContainer view, int index) =>
        view.itemList.First(e => e.GetComponent<ItemIconContainer>()!.itemData!.index == index);

    protected static int SelectedIndex(EquipmentViewContainer view) =>
        view.nowSelectedItem!.GetComponent<ItemIconContainer>()!.itemData!.index;

    protected static string? OpenBoxText() => PopupDialogController.Current?.contextLabel?.text;

    /// <summary>The record as a fresh start would read it back from the preferences.</summary>
    protected static UserInfo ReadBack()
    {
        var fresh = new UserInfo();
        var held = Common.mainUserInfo;
        Common.mainUserInfo = fresh;
        fresh.LoadData();
        var loaded = Common.mainUserInfo!;
        Common.mainUserInfo = held;
        return loaded;
    }

    protected static UILabel Label(GameObject parent, string path) => parent.transform.Find(path)!.GetComponent<UILabel>()!;

    protected static UISprite Sprite(GameObject parent, string path) => parent.transform.Find(path)!.GetComponent<UISprite>()!;

    protected static bool Enabled(GameObject button) => button.GetComponent<UIButton>()!.isEnabled;

    private static GameObject UiRoot() => EngineObject.FindObjectOfType<UIRoot>()!.gameObject;
}
