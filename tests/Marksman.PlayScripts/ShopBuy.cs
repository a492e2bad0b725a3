using System;
using System.Globalization;
using System.Linq;
using System.Text;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;

namespace Marksman.PlayScripts;

/// <summary>
/// Buys a cash pack or a bundle in the lobby headless, through the local store: the shop's buy
/// button, then the store dialog's buy button, as a player presses them. Reports what the store
/// charged, what the record gained, and whether the record read back from the preference file holds it.
/// </summary>
public sealed class ShopBuy
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Frames for the shop's first wait for the store's set-up (1.5 s) and the store's answers.</summary>
    private const int WaitFrames = 120;

    private readonly string dataFolder;
    private readonly LocalBillingStore store = new();

    public ShopBuy(string dataFolder)
    {
        this.dataFolder = dataFolder;
        PlatformServices.Store = store;
    }

    public (string Line, bool Ok, string Failure) Buy(string kind)
    {
        // The record as the start-up makes it: the stored one, or a new player saved at once.
        var record = new UserInfo();
        Common.mainUserInfo = record;
        record.LoadData();
        SceneManager.LoadScene(GameScenes.Lobby);
        Steps(3);
        var lobby = MainLobbyController._instance;
        if (lobby is null || Common.mainUserInfo is not { } player)
            return (string.Empty, false, "the lobby did not open with a player's record.");
        var before = Snapshot.Of(player);
        var (product, pressed) = kind == "pack" ? PressPack(lobby) : PressBundle(lobby, player);
        if (!pressed)
            return (string.Empty, false, "the shop offered nothing to buy.");
        if (StoreDialog.Current is not { } dialog)
            return (string.Empty, false, "the store's dialog did not open.");
        Press(dialog.transform.Find("Window/BuyButton")?.gameObject);
        Steps(WaitFrames);

        var after = Snapshot.Of(player);
        var stored = StoredRecord();
        var held = stored is not null && Snapshot.Of(stored) == after;
        var charged = store.Charges.Count > 0 ? store.Charges[^1].Price : "nothing";
        var line = "bought kind=" + kind + " product=" + product + " charged=" + charged + " granted=" + Snapshot.Gained(before, after)
            + " cash=" + Text(before.Cash) + "->" + Text(after.Cash) + " gold=" + Text(before.Gold) + "->" + Text(after.Gold)
            + " message=\"" + (PopupDialogController.Current?.contextLabel?.text ?? string.Empty) + "\" saved=" + (held ? "yes" : "no");
        var ok = held && before != after && store.Owed.Count == 0;
        return (line, ok, ok ? string.Empty : "the purchase was not granted and saved once.");
    }

    private (string Product, bool Pressed) PressPack(MainLobbyController lobby)
    {
        lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        Steps(WaitFrames);
        var shop = lobby.ChargeShop!;
        // The first pack with a bonus, so the grant shows the bonus added to the pack's value.
        var row = shop.itemGrid!.GetComponentsInChildren<ChargeItemContainer>().FirstOrDefault(r => r.shopData!.bonus > 0);
        if (row is null)
            return (string.Empty, false);
        Press(row.transform.Find("BuyButton")?.gameObject);
        Steps(2);
        return (row.shopData!.itemId, true);
    }

    private (string Product, bool Pressed) PressBundle(MainLobbyController lobby, UserInfo player)
    {
        // The lobby rolls the offer each time it opens; for the check it always comes up.
        Prefs.SetBoolean(PrefsKeys.isFirstPlay, false);
        var probability = Common.randomShowPackageProbability;
        Common.randomShowPackageProbability = 99;
        lobby.packageShopContainer!.PackageShopInitialize();
        Common.randomShowPackageProbability = probability;
        Steps(WaitFrames);
        var card = lobby.packageShopContainer.itemGrid!.GetComponentsInChildren<PackageItemContainer>().FirstOrDefault();
        if (card is null || player.package.Length == 0)
            return (string.Empty, false);
        Press(card.transform.Find("BuyButton")?.gameObject);
        Steps(2);
        return (card.packageData!.itemId, true);
    }

    private UserInfo? StoredRecord() => PlayScripts.StoredRecord.Read(dataFolder);

    private static void Press(GameObject? button)
    {
        if (button != null && button.GetComponent<UIButton>() is { } ui)
            EventDelegate.Execute(ui.onClick);
    }

    private static void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(FrameTime);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a purchase can change in the record.</summary>
    private readonly record struct Snapshot(int Cash, int Gold, int Wind, int Zoom, int Bundles)
    {
        public static Snapshot Of(UserInfo player) =>
            new(player.cash, player.gold, player.noWindItemCount, player.zoomItemCount, player.package.Count(b => b));

        public static string Gained(Snapshot before, Snapshot after)
        {
            var gained = new StringBuilder();
            Add(gained, "cash", after.Cash - before.Cash);
            Add(gained, "gold", after.Gold - before.Gold);
            Add(gained, "wind", after.Wind - before.Wind);
            Add(gained, "zoom", after.Zoom - before.Zoom);
            Add(gained, "bundle", after.Bundles - before.Bundles);
            return gained.Length > 0 ? gained.ToString() : "nothing";
        }

        private static void Add(StringBuilder gained, string what, int amount)
        {
            if (amount == 0)
                return;
            if (gained.Length > 0)
                gained.Append(',');
            gained.Append(what).Append(amount > 0 ? "+" : string.Empty).Append(amount.ToString(CultureInfo.InvariantCulture));
        }
    }
}
