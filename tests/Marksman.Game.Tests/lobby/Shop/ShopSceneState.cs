using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Lobby;

namespace Marksman.Game.Tests.Lobby.Shop;

/// <summary>The lobby opened with the local store answering a frame after each request, and helpers to buy through it and read the stored record back.</summary>
public abstract class ShopSceneState : LobbySceneState
{
    protected ShopSceneState()
    {
        Store = new LocalBillingStore { AnswerFrames = 1 };
        PlatformServices.Store = Store;
    }

    protected LocalBillingStore Store { get; }

    protected static UserInfo Player => Common.mainUserInfo ?? throw new InvalidOperationException("No player record.");

    protected static GameIABManager Billing => GameIABManager.Instance;

    protected static GameDataBase Data => GameDataBase.GetInstance();

    protected static ChargeShopContainer ChargeShop => Lobby.ChargeShop ?? throw new InvalidOperationException("The lobby has no currency shop.");

    protected static PackageShopContainer PackageShop => Lobby.packageShopContainer ?? throw new InvalidOperationException("The lobby has no bundle shop.");

    protected static ShopData Pack(ShopData.ChargeType type) => Data.shopDatase.Values.First(r => r.type == type && r.isShow);

    /// <summary>The lobby with its shop open on a tab and the store set up (the first opening's wait run out).</summary>
    protected static ChargeShopContainer OpenShop(ShopData.ChargeType type)
    {
        OpenLobby();
        Lobby.OpenChargeShop(type);
        StepSeconds(BillingWait.BeforeSetupSeconds + BillingWait.AfterSetupSeconds + 0.1f);
        return ChargeShop;
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>The player's buy in the store's dialog, and the frames its answers take.</summary>
    protected static void ConfirmInStore(bool buy = true)
    {
        var dialog = StoreDialog.Current ?? throw new InvalidOperationException("The store's dialog is not open.");
        if (buy)
            dialog.OnConfirm();
        else
            dialog.OnCancel();
        Step(4);
    }

    protected static string? BoxText => PopupDialogController.Current?.contextLabel?.text;

    protected static string Text(string key) => StringDatabase.GetString(key);

    /// <summary>Closes every open message box.</summary>
    protected static void DismissBoxes()
    {
        while (PopupDialogController.Current is { } box)
            box.OnConfirm();
        Step(1);
    }

    /// <summary>The player's record as the preference file holds it, read afresh.</summary>
    protected UserInfo StoredRecord()
    {
        PlayerPrefs.Save();
        PlayerPrefs.Open(Folder);
        Prefs.Initialize();
        var text = SecurityPlayerPrefs.GetString(UserInfo.SaveKey, string.Empty);
        Assert.NotEqual(string.Empty, text);
        return Serializer.Deserialize<UserInfo>(text)!;
    }
}
