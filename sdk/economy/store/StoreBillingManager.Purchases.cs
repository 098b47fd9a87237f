/*
 * Turns a purchase request into a store transaction and then into an answer. PurchaseProduct first
 * asks FindRefusal; a refusal goes straight to the callback, otherwise the request waits in
 * pendingPurchases while the store works. The store reports through OnTransactionsChanged, which
 * hands finished transactions to Settle, and Settle matches them to waiting requests by platform
 * id. No request gets past FindRefusal until OnStoreInitialized has filled orvelProducts.
 */
namespace OrvelSDK.Economy.Runtime;

// A purchase is answered once, by the first transaction of its own product that settles.
public sealed partial class StoreBillingManager
{
    /// <summary>
    /// Oldest request first. One product may wait here twice, and then each settled transaction
    /// answers one entry.
    /// </summary>
    private readonly List<(string PlatformId, Action<PurchaseRequestResult> Callback)> pendingPurchases = [];

    public void PurchaseProduct(string productId, Action<PurchaseRequestResult> callback)
    {
        if (FindRefusal(productId) is { } refusal)
        {
            callback(refusal);
            return;
        }
        // Queued before Buy, so that a transaction reported during that call already finds its
        // request.
        pendingPurchases.Add((productId, callback));
        billing.Buy(productId);
    }

    private PurchaseRequestResult? FindRefusal(string productId)
    {
        if (!Device.Network.IsReachable)
        {
            LogInfo($"No internet connection avaiable to fulfill purchase. Product id: {productId}");
            return PurchaseRequestResult.NoInternetConnection;
        }
        if (!IsInitialized || !billing.IsAvailable || !billing.CanMakePayments)
        {
            LogInfo($"Store connection is not available to fulfill purchase. Product id: {productId}");
            return PurchaseRequestResult.Failed;
        }
        // The productId given here is compared with platformId, so callers must pass the
        // platform's id.
        if (!orvelProducts.Any(product => product.platformId == productId))
            return PurchaseRequestResult.Failed;
        if (billing.IsPurchased(productId))
        {
            LogInfo($"Player already purchased item: {productId}");
            return PurchaseRequestResult.AlreadyPurchased;
        }
        return null;
    }

    private void OnTransactionsChanged(IReadOnlyList<StoreTransaction> transactions)
    {
        LogInfo($"{transactions.Count} ongoing transactions!");
        foreach (var (platformId, state, error) in transactions)
        {
            switch (state)
            {
                case TransactionState.Purchasing:
                    LogInfo($"Buying product {platformId}.");
                    break;
                case TransactionState.Purchased:
                    LogInfo($"Purchase of product {platformId} finished successfully.");
                    Settle(platformId, PurchaseRequestResult.Success);
                    break;
                case TransactionState.Failed:
                    LogInfo($"Purchase of product {platformId} failed with error: {error}");
                    Settle(platformId, PurchaseRequestResult.Failed);
                    break;
                // A deferred purchase stays pending, so a later Purchased or Failed still answers
                // the caller.
                case TransactionState.Deferred:
                    LogInfo($"Purchase of product {platformId} deferred.");
                    break;
                case TransactionState.Refunded:
                    LogInfo($"Purchase of product {platformId} refunded.");
                    break;
            }
        }
    }

    private void Settle(string platformId, PurchaseRequestResult result)
    {
        var index = pendingPurchases.FindIndex(purchase => purchase.PlatformId == platformId);
        if (index < 0)
            return;
        var callback = pendingPurchases[index].Callback;
        // Removed before the callback runs: if that callback buys the product again and the store
        // reports at once, Settle must not find this answered request.
        pendingPurchases.RemoveAt(index);
        callback(result);
    }
}
