/*
 * Checks how the billing manager sets up the store and when it asks for a restore. The constructor
 * replaces the platform store with CountingStore, which records these calls and grants nothing.
 * Rows fills the shared game database before the set-up runs, because the product list is built
 * from it at that point.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Services;

/// <summary>The product list the store is set up with, and the set-up started once.</summary>
[Collection("Game static state")]
public sealed class GameIABManagerSetupTests : CoreTestState
{
    /// <summary>
    /// Purchase and Consume do nothing and IsOwed answers false, so Setups and Restores are the
    /// whole trace a test can read.
    /// </summary>
    private sealed class CountingStore : IBillingStore
    {
        public List<string> Setups { get; } = new();

        public int Restores { get; private set; }

        public void Setup(string productIds) => Setups.Add(productIds);

        public void Purchase(StoreProduct product) { }

        public void RestorePurchases() => Restores++;

        public bool IsOwed(string productId) => false;

        public void Consume(string productId) { }
    }

    private readonly CountingStore store = new();

    public GameIABManagerSetupTests() => PlatformServices.Store = store;

    /// <summary>
    /// Rows with the id "none" are left out: a, none, b followed by c, d gives "a,b,c,d". When
    /// nothing remains, Setup is still called once, with an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "none", "b" }, new[] { "c", "d" }, "a,b,c,d")]
    [InlineData(new string[0], new[] { "c", "d" }, "c,d")]
    [InlineData(new[] { "none" }, new string[0], "")]
    public void The_product_list_joins_every_sold_shop_row_then_every_bundle_in_key_order(string[] shopIds, string[] bundleIds, string expected)
    {
        Rows(shopIds, bundleIds);

        GameManager.Instance.OnBillingInitialize();

        Assert.Equal(expected, GameIABManager.Instance.itemIDs);
        Assert.Equal([expected], store.Setups);
    }

    [Fact]
    public void The_game_manager_starts_the_store_set_up_on_its_first_call_only()
    {
        Rows(["a"], ["c"]);

        GameManager.Instance.OnBillingInitialize();
        GameManager.Instance.OnBillingInitialize();
        // Calling the billing manager directly must not start a second set-up either, after the
        // two calls through the game manager.
        GameIABManager.Instance.Initialize();

        Assert.True(GameManager.Instance.isBillingInitialize);
        Assert.Single(store.Setups);
        Assert.NotNull(GameObject.Find(GameIABManager.ObjectName));
    }

    [Fact]
    public void The_restore_check_waits_for_the_prices_and_runs_once_until_it_ends()
    {
        var billing = GameIABManager.Instance;

        // No price has arrived yet, so this check must not reach the store.
        billing.CheckRecoveryPurchase();
        Assert.Equal(0, store.Restores);

        billing.OnRecivedSKUPrice("a");
        billing.CheckRecoveryPurchase();
        // The second check falls while the first is still running and is dropped, so the count
        // stays at 1.
        billing.CheckRecoveryPurchase();
        Assert.Equal(1, store.Restores);

        // An empty announcement means that nothing is owed and ends the running check, so the next
        // call asks the store again.
        billing.OnRecoveryPurchaseStart(string.Empty);
        billing.CheckRecoveryPurchase();
        Assert.Equal(2, store.Restores);
    }

    /// <summary>
    /// Keys and index both start at 0 and follow the array order, so the expected list can be read
    /// straight from the arguments.
    /// </summary>
    private static void Rows(string[] shopIds, string[] bundleIds)
    {
        var data = GameDataBase.GetInstance();
        for (var i = 0; i < shopIds.Length; i++)
            data.shopDatase[i] = new ShopData { index = i, itemId = shopIds[i] };
        for (var i = 0; i < bundleIds.Length; i++)
            data.packageDatase[i] = new PackageData { index = i, itemId = bundleIds[i] };
    }
}
