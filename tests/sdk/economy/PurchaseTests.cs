/*
 * Follows real-money purchases from the request to their one answer, along with restoring and the
 * product list. After StartWithASilentStore the store says nothing by itself, so a test reports
 * the transactions in the order it wants. The other tests set faults on the device instead.
 * Results gather in one list that is compared whole, which also catches a second answer.
 */
using static OrvelSDK.Economy.Runtime.PurchaseRequestResult;

namespace Tallowfen.Tests.Sdk;

public sealed class PurchaseTests : IDisposable
{
    private const string Coins = "coins_small";
    private const string Pack = "starter_pack";

    private readonly ThemedSdk sdk = new();
    private readonly List<PurchaseRequestResult> results = [];

    private static EconomyManager Economy => EconomyManager.Instance;
    private static bool IsSpinning => Scenes.Find<SpinnerPanel>() is not null;

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void A_purchase_is_answered_once_and_only_by_its_own_product()
    {
        StartWithASilentStore();
        var announced = new List<string>();
        Economy.Callbacks.OnRealMoneyProductPurchased += announced.Add;

        Economy.BuyRealMoneyProduct(Coins, results.Add);
        // Neither transaction may answer the request: the first is for another product, and a
        // deferred one is not final, so the spinner stays.
        sdk.Device.ReportTransactions(new(Pack, TransactionState.Purchased), new(Coins, TransactionState.Deferred));
        Assert.Empty(results);
        Assert.True(IsSpinning);

        sdk.Device.ReportTransactions(
            new(Coins, TransactionState.Purchased),
            new(Coins, TransactionState.Failed),
            new(Coins, TransactionState.Purchased)
        );
        // The first Purchased settles the request; the failure and the repeat after it change
        // nothing.
        Assert.Equal([Success], results);
        Assert.Equal([Coins], announced);
        Assert.False(IsSpinning);
        // No cloud catalogue is registered here, so the purchase pays out no currency.
        Assert.Empty(Economy.GetAllCurrencies());
    }

    [Theory]
    [InlineData("offline", NoInternetConnection)]
    [InlineData("no billing", Failed)]
    [InlineData("forbidden", Failed)]
    [InlineData("unknown product", Failed)]
    [InlineData("store error", Failed)]
    public void A_purchase_that_cannot_go_ahead_is_refused(string obstacle, PurchaseRequestResult expected)
    {
        sdk.Start();
        var faults = sdk.Device.Faults;
        // The obstacles are set after the start, so the store is running and only the purchase
        // meets them.
        faults.IsOffline = obstacle == "offline";
        faults.IsBillingUnavailable = obstacle == "no billing";
        faults.ArePaymentsForbidden = obstacle == "forbidden";
        if (obstacle == "store error")
            faults.Billing.Fail();

        Economy.BuyRealMoneyProduct(obstacle == "unknown product" ? "castle" : Coins, results.Add);
        sdk.Step(5);

        Assert.Equal([expected], results);
        Assert.False(IsSpinning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Products_and_restoring_need_a_store_that_started(bool starts)
    {
        sdk.AllowErrors("StoreBilling initialization failed");
        // Here the fault has to come before the start, because the store must fail while it is
        // starting.
        if (!starts)
            sdk.Device.Faults.Billing.Fail();
        sdk.Start();
        var restored = new List<bool>();

        Economy.RestorePurchases(restored.Add);
        sdk.Step(5);

        Assert.Equal([starts], restored);
        // Without a store either the list or the details may be null; both end as a pair of nulls.
        var coins = Economy.GetPurchasableProducts()?.Single(product => product.platformId == Coins).storeDetails;
        Assert.Equal(starts ? ("0.99", "$0.99") : (null, null), (coins?.price, coins?.localizedPrice));
    }

    [Fact]
    public void A_cloud_catalogue_leads_the_list_and_pays_out_its_own_products()
    {
        StartWithASilentStore();
        Economy.RegisterCloudHandler(
            new TestCloudEconomy
            {
                Products = [new("swap", "Swap", [new("hc", 5)], []), new("pouch", "Pouch", Coins, [new("hc", 900)])],
            }
        );

        // The cloud's products come first. Coins is in both catalogues but is listed once, with
        // both sets of details, and the store's remaining product follows.
        Assert.Equal(
            [("swap", true, false), (Coins, true, true), (Pack, false, true)],
            Economy
                .GetPurchasableProducts()!
                .Take(3)
                .Select(each => (each.platformId, each.cloudDetails is not null, each.storeDetails is not null))
        );

        Economy.BuyRealMoneyProduct(Coins);
        sdk.Device.ReportTransactions(new StoreTransaction(Coins, TransactionState.Purchased));
        // The payout is the 900 hc of the cloud entry that carries this store id.
        Assert.Equal(900, Economy.GetBalance("hc"));
    }

    private void StartWithASilentStore()
    {
        sdk.Start();
        // Silenced only now, because the start itself needs an answer from billing.
        sdk.Device.Faults.Billing.NeverAnswer();
    }
}
