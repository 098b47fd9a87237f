namespace Tallowfen.Platform;

/// <summary>The store. Requests are answered through the events, whose error text is null when all went well.</summary>
public interface IBilling
{
    event Action<IReadOnlyList<StoreProduct>, string?>? StoreInitialized;
    event Action<IReadOnlyList<StoreTransaction>>? TransactionsChanged;
    event Action<IReadOnlyList<StoreTransaction>, string?>? RestoreFinished;

    bool IsAvailable { get; }
    bool CanMakePayments { get; }

    void InitializeStore();

    /// <summary>Whether a product that can be owned only once is owned.</summary>
    bool IsPurchased(string platformId);

    void Buy(string platformId);

    void RestorePurchases(bool forceRefresh);
}

public sealed record StoreProduct(string Id, string PlatformId, string Title, string Description, StorePrice Price);

public sealed record StorePrice(decimal Value, string Text, string CurrencyCode);

public sealed record StoreTransaction(string PlatformId, TransactionState State, string? Error = null);

public enum TransactionState
{
    Purchasing,
    Purchased,
    Failed,
    Restored,
    Deferred,
    Refunded,
}
