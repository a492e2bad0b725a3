/*
 * Exercises the cross-promotion window and its entries against the state of MoreGameManager. A
 * test first fills the manager with packages or pictures, because the window takes its content
 * from there when Open instantiates the prefab and hands it a listener. Entries can also be built
 * on a bare object and tapped without a window. Store pages are observed through the recording
 * device bridge, and closing is observed through CloseListener, which counts the calls made to it
 * by method name.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;
using Marksman.Game.Prefabs;
using Marksman.Game.Services.CrossPromotion;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services.CrossPromotion;

[Collection("Game static state")]
public sealed class MoreGameWindowTests : CoreTestState
{
    /// <summary>
    /// The constructor puts this bridge into PlatformServices, so a tap leaves its address in
    /// device.Opened, where a test can compare it.
    /// </summary>
    private readonly RecordingDeviceBridge device = new();

    public MoreGameWindowTests()
    {
        PlatformServices.Device = device;
        // Open loads the window by its prefab path, so the prefabs have to be registered before a
        // test body runs.
        GamePrefabs.RegisterAll(new GameDataBase());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(12, 12)]
    [InlineData(15, 12)]
    public void The_window_shows_each_game_at_most_once_and_at_most_twelve(int games, int shown)
    {
        var manager = MoreGameManager.Instance;
        // The ids run from g0 upwards and differ from one another, so a repeated entry lowers the
        // distinct count below. With 15 games, g0 to g14 are offered and 12 entries must come out,
        // with 12 different ids.
        for (var i = 0; i < games; i++)
            manager.moreGamePackages.Add(new MoreGamePackage { aosPackage = "com.example.g" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        var window = Open(out _);

        var entries = window.itemGrid!.GetComponentsInChildren<MoreGameItemContainer>();

        Assert.Equal(shown, entries.Length);
        Assert.Equal(shown, entries.Select(e => e.moreGamePackage!.aosPackage).Distinct().Count());
        // Entries call back by method name. Comparing with nameof makes a rename of OnClose show
        // up here, where a plain string would go stale.
        Assert.All(entries, e => Assert.Equal(nameof(MoreGameContainer.OnClose), e.listenerFuncName));
    }

    [Fact]
    public void The_window_takes_the_managers_pictures_and_closing_it_tells_the_listener_once_and_removes_it()
    {
        var manager = MoreGameManager.Instance;
        manager.mainBGTexture = new Engine.Rendering.Texture2D(4, 4);
        manager.itemBackBGTexture = new Engine.Rendering.Texture2D(2, 2);
        manager.moreGamePackages.Add(new MoreGamePackage { aosPackage = "com.example.a" });
        var window = Open(out var listener);

        Assert.Same(manager.mainBGTexture, window.mainBGTexture!.mainTexture);
        Assert.Same(manager.itemBackBGTexture, window.itemGrid!.GetComponentInChildren<MoreGameItemContainer>()!.backBGTexture!.mainTexture);
        window.OnClose();
        // A frame has to run after OnClose before the window counts as removed.
        EngineLoop.Frame(0.02f);

        Assert.Equal(1, listener.Closed);
        Assert.True(GameManager.Instance.isFirstShowMoreGame);
        // The variable still holds its reference, so this relies on the engine's own == operator,
        // which treats a destroyed object as null. Assert.Null would look at the reference and
        // fail.
        Assert.True(window == null);
    }

    /// <summary>
    /// The package id is escaped before it joins the address: in "com.example.a&amp;x=1" the &amp;
    /// becomes %26 and the = becomes %3D, so the whole text stays inside the id parameter. An empty
    /// id must open nothing, which the null in the last row stands for.
    /// </summary>
    [Theory]
    [InlineData("com.example.a", "market://details?id=com.example.a")]
    [InlineData("com.example.a&x=1", "market://details?id=com.example.a%26x%3D1")]
    [InlineData("", null)]
    public void A_tap_on_an_entry_opens_its_games_store_page(string package, string? opened)
    {
        var entry = new GameObject("entry").AddComponent<MoreGameItemContainer>();
        entry.SetItem(new MoreGamePackage { aosPackage = package }, null, "OnClose");

        entry.OnClickItem();

        Assert.Equal(opened is null ? [] : [opened], device.Opened);
    }

    [Fact]
    public void An_entry_tapped_before_it_holds_a_game_opens_nothing()
    {
        // SetItem is left out on purpose, so the tap meets an entry whose package was never
        // assigned and must return without opening an address.
        new GameObject("entry").AddComponent<MoreGameItemContainer>().OnClickItem();

        Assert.Empty(device.Opened);
    }

    [Fact]
    public void The_window_its_buttons_and_every_entry_carry_their_words_while_no_remote_picture_came()
    {
        // The words are installed before Open, so that the window and its entries find them when
        // their labels are filled.
        Marksman.Game.Core.Strings.StringDatabase.Install(new Dictionary<string, string>
        {
            ["UI_Publisher_MoreGames"] = "More games",
            ["UI_MoreGame_More"] = "More",
            ["UI_MoreGame_Start"] = "Start",
            ["UI_MoreGame_GetIt"] = "Get it",
        });
        var manager = MoreGameManager.Instance;
        manager.moreGamePackages.Add(new MoreGamePackage { aosPackage = "com.example.a" });
        manager.moreGamePackages.Add(new MoreGamePackage { aosPackage = "com.example.b" });
        var window = Open(out _);
        EngineLoop.Frame(0.02f);

        // A button without a label yields an empty string instead of an exception, so the check
        // over the buttons reports it as a button without words.
        string Words(Transform button) => button.GetComponentInChildren<UILabel>()?.text ?? string.Empty;
        var buttons = window.GetComponentsInChildren<UIButton>().Where(b => b.gameObject.activeInHierarchy).ToList();
        Assert.Equal("More games", window.transform.Find("Window/Title")!.GetComponent<UILabel>()!.text);
        Assert.Equal("More", Words(window.transform.Find("Window/MoreButton")!));
        Assert.Equal("Start", Words(window.transform.Find("Window/StartButton")!));
        Assert.Equal(["Get it", "Get it"], window.itemGrid!.GetComponentsInChildren<MoreGameItemContainer>().Select(e => Words(e.gotItButton!.transform)));
        // The close button is exempt from carrying words, and the entries are left out because
        // their "Get it" labels were compared just above.
        Assert.All(buttons.Where(b => b.name != "CloseButton" && b.GetComponent<MoreGameItemContainer>() == null), b => Assert.NotEqual(string.Empty, Words(b.transform)));
        Assert.Null(window.mainBGTexture!.mainTexture);
    }

    private static MoreGameContainer Open(out CloseListener listener)
    {
        // The window is told whom to notify by object and method name, so
        // CloseListener.OnCloseMoreGame must keep a signature that can be called without
        // arguments.
        var window = EngineObject.Instantiate(Resources.Load<GameObject>(MoreGameContainer.PrefabPath)!).GetComponent<MoreGameContainer>()!;
        var host = new GameObject("listener");
        listener = host.AddComponent<CloseListener>();
        window.SetMoreGame(host, nameof(CloseListener.OnCloseMoreGame));
        return window;
    }

    private sealed class CloseListener : MonoBehaviour
    {
        public int Closed { get; private set; }

        public void OnCloseMoreGame() => Closed++;
    }
}
