/*
 * Passes a purchase to the registered store and shows a spinner until the result comes. On success
 * it grants the rewards listed for that product in the cloud catalogue, if there are any, and
 * tells the game. It also joins the catalogue and the store's products into one list, matched by
 * platform id.
 */
namespace OrvelSDK.Economy.Runtime;

// Real-money purchases. Without a cloud catalogue the economy grants nothing itself: the buyer does, on success.
public sealed partial class EconomyManager
{
    private readonly TimedElements elements = new();
    private IRealMoneyPurchaseHandler? realMoneyPurchaseHandler;

    /// <summary>Builds the canvas that holds the spinner.</summary>
    public Func<Node>? baseCanvasSample { get; set; }

    /// <summary>Builds the spinner that covers the game during a purchase.</summary>
    public Func<Loading.LoadingPanel>? loadingPanel { get; set; }

    /// <summary>
    /// Null unless both builders are set, and a purchase then runs without a spinner.
    /// </summary>
    private Loading.LoadingPanel? Spinner =>
        baseCanvasSample is null || loadingPanel is null
            ? null
            : elements.InstantiateAndGetObjById(
                "LoadingPanel",
                loadingPanel,
                elements.InstantiateAndGetObjById("Canvas", baseCanvasSample, Node)
            );

    public void RegisterRealMoneyPurchaseHandler(IRealMoneyPurchaseHandler handler) =>
        realMoneyPurchaseHandler ??= handler;

    public void BuyRealMoneyProduct(string platformId, Action<PurchaseRequestResult>? callback = null)
    {
        if (realMoneyPurchaseHandler is null)
        {
            callback?.Invoke(PurchaseRequestResult.Failed);
            return;
        }
        Spinner?.Open();
        realMoneyPurchaseHandler.PurchaseProduct(
            platformId,
            result =>
            {
                // Delivery comes before the callback, so the caller already sees the granted
                // balances.
                if (result == PurchaseRequestResult.Success)
                    Deliver(platformId);
                Spinner?.Close();
                callback?.Invoke(result);
            }
        );
    }

    public void RestorePurchases(Action<bool>? callback = null) => realMoneyPurchaseHandler?.RestorePurchases(callback);

    /// <summary>The catalogue's products, then the store's others. None until the economy has started.</summary>
    public List<PurchasableProduct>? GetPurchasableProducts()
    {
        if (!IsInitialized)
            return null;

        // Stays null when there is no catalogue, until a store product needs the list.
        var products = cloudHandler
            ?.GetProducts()
            ?.Select(each => new PurchasableProduct(each.platformId, each, null))
            .ToList();
        foreach (var storeDetails in realMoneyPurchaseHandler?.GetStoreProducts() ?? [])
        {
            products ??= [];
            // With A and B in the catalogue and B and C in the store, the list is A, B with both
            // details, then C.
            var index = products.FindIndex(product => product.platformId == storeDetails.platformId);
            if (index >= 0)
                products[index] = products[index] with { storeDetails = storeDetails };
            else
                products.Add(new(storeDetails.platformId, null, storeDetails));
        }
        return products;
    }

    private void Deliver(string platformId)
    {
        var catalogue = cloudHandler?.GetProducts() ?? [];
        // A product priced in resources uses its own id as platform id, so the flag keeps it from
        // being matched here.
        if (Array.Find(catalogue, each => each.IsRealMoneyPurchase && each.platformId == platformId) is { } product)
            GiveBundle(null, product.rewards, "Shop");
        // Raised even when the catalogue has no such product, so that the game can grant it
        // itself.
        Callbacks.OnRealMoneyProductPurchased?.Invoke(platformId);
    }
}
