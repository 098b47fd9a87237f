/*
 * Runs the store connection as a module below EconomyManager, and gives it purchases, restores and
 * a product list. Initialization starts with EconomyManager's and ends in InitializationCompleted,
 * with false from Fail or with true from OnStoreInitialized once the products are in place. The
 * store answers through events on billing, so InitializeCallbacks has to attach the handlers
 * before InitializeStore is called.
 */
using System.Globalization;

namespace OrvelSDK.Economy.Runtime;

/// <summary>Connects the economy to the device's store.</summary>
public sealed partial class StoreBillingManager
    : OrvelModule<StoreBillingManager, OrvelModuleCallbacks>,
        IRealMoneyPurchaseHandler
{
    private readonly IBilling billing = Device.Billing;
    private ProductStoreDetails[] orvelProducts = [];
    /// <summary>
    /// The callbacks of all callers waiting for a restore, joined into one delegate; the next
    /// RestoreFinished answers them together.
    /// </summary>
    private Action<bool>? restoreCallback;

    protected override string Id => "StoreBilling";
    protected override IOrvelModule Parent => EconomyManager.Instance;

    /// <summary>
    /// Null means that the module is not initialized; an empty array means that the store listed no
    /// products.
    /// </summary>
    public ProductStoreDetails[]? GetStoreProducts() => IsInitialized ? orvelProducts : null;

    public void RestorePurchases(Action<bool>? callback)
    {
        if (!IsInitialized)
        {
            callback?.Invoke(false);
            return;
        }
        restoreCallback += callback;
        billing.RestorePurchases(forceRefresh: true);
    }

    protected override void InitializeCallbacks()
    {
        billing.StoreInitialized += OnStoreInitialized;
        billing.TransactionsChanged += OnTransactionsChanged;
        billing.RestoreFinished += OnRestoreFinished;
        EconomyManager.Instance.RegisterRealMoneyPurchaseHandler(this);
        EconomyManager.Instance.Callbacks.OnInitialization += Initialize;
    }

    protected override void InitializeModule()
    {
        if (Device.Network.IsReachable && billing.IsAvailable)
            billing.InitializeStore();
        else
            Fail("Purchases Handler not available.");
    }

    protected override void OnDestroy()
    {
        billing.StoreInitialized -= OnStoreInitialized;
        billing.TransactionsChanged -= OnTransactionsChanged;
        billing.RestoreFinished -= OnRestoreFinished;
    }

    private void OnStoreInitialized(IReadOnlyList<StoreProduct> products, string? error)
    {
        if (error is not null)
        {
            Fail($"Failed to initialize due to error: {error}");
            return;
        }
        // Filled before InitializationCompleted, so that whoever reacts to it can already read the
        // products.
        orvelProducts = [.. products.Select(Describe)];
        DebugUtils.Log($"Store connection initialized. IAP products found: {products.Count}");
        billing.RestorePurchases(forceRefresh: false);
        InitializationCompleted(true);
    }

    private void OnRestoreFinished(IReadOnlyList<StoreTransaction> restored, string? error)
    {
        LogInfo(
            error is null
                ? $"Request to restore purchases finished successfully. Total restored products: {restored.Count}"
                : $"Request to restore purchases failed with error. Error: {error}"
        );
        // Taken and cleared first, so that a restore requested from inside a callback waits for
        // the next finish instead of being wiped out here.
        var waiting = restoreCallback;
        restoreCallback = null;
        waiting?.Invoke(error is null);
    }

    private void Fail(string reason)
    {
        LogInfo(reason);
        InitializationCompleted(false);
    }

    /// <summary>
    /// The record takes seven strings by position, so a swapped pair would still compile. The
    /// invariant culture keeps price independent of the device's language: 4.99 gives "4.99" even
    /// where the localized text has a comma.
    /// </summary>
    private static ProductStoreDetails Describe(StoreProduct product) =>
        new(
            product.Id,
            product.PlatformId,
            product.Title,
            product.Description,
            product.Price.Value.ToString(CultureInfo.InvariantCulture),
            product.Price.Text,
            product.Price.CurrencyCode
        );
}
