namespace OrvelSDK.Economy.Runtime;

/// <summary>A product on sale, as the cloud catalogue and the store each know it.</summary>
public sealed record PurchasableProduct(
    string platformId,
    ProductCloudDetails? cloudDetails,
    ProductStoreDetails? storeDetails
);

/// <summary>A product as the store reports it. <paramref name="localizedPrice"/> is the text to show.</summary>
public sealed record ProductStoreDetails(
    string productId,
    string platformId,
    string localizedTitle,
    string localizedDescription,
    string price,
    string localizedPrice,
    string priceCurrencyCode
);
