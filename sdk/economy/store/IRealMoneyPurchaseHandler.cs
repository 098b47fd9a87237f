/*
 * Defines what the economy needs from a store and how a purchase can end; only Success leads to
 * delivery.
 */
namespace OrvelSDK.Economy.Runtime;

public enum PurchaseRequestResult
{
    Success,
    Failed,
    NoInternetConnection,
    ProductIdNotFound,
    AlreadyPurchased,
    Unkown,
}

/// <summary>The store behind the economy's real-money purchases.</summary>
public interface IRealMoneyPurchaseHandler
{
    void RestorePurchases(Action<bool>? callback);

    /// <summary>
    /// The spinner closes only when the callback is invoked, so failures must report too.
    /// </summary>
    void PurchaseProduct(string productId, Action<PurchaseRequestResult> callback);

    ProductStoreDetails[]? GetStoreProducts();
}
