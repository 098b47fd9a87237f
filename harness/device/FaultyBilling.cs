/*
 * Sends starting the store, buying and restoring through the one Billing fault, with answers
 * coming back as events. The real service's events are relayed, while a failing fault raises the
 * matching event here with Fault.Reason. Availability and payment permission follow flags of their
 * own, whatever the state of that fault.
 */
namespace Tallowfen.Harness;

internal sealed class FaultyBilling : IBilling
{
    private readonly IBilling real;
    private readonly DeviceFaults faults;

    public FaultyBilling(IBilling real, DeviceFaults faults)
    {
        (this.real, this.faults) = (real, faults);
        real.StoreInitialized += (products, error) => StoreInitialized?.Invoke(products, error);
        // Real, failed and test-made transactions all leave through Report, so handlers see one
        // stream.
        real.TransactionsChanged += Report;
        real.RestoreFinished += (restored, error) => RestoreFinished?.Invoke(restored, error);
    }

    public event Action<IReadOnlyList<StoreProduct>, string?>? StoreInitialized;
    public event Action<IReadOnlyList<StoreTransaction>>? TransactionsChanged;
    public event Action<IReadOnlyList<StoreTransaction>, string?>? RestoreFinished;

    public bool IsAvailable => !faults.IsBillingUnavailable && real.IsAvailable;
    public bool CanMakePayments => !faults.ArePaymentsForbidden && real.CanMakePayments;

    public void InitializeStore() =>
        faults.Billing.Send(real.InitializeStore, () => StoreInitialized?.Invoke([], Fault.Reason));

    public bool IsPurchased(string platformId) => real.IsPurchased(platformId);

    /// <summary>
    /// When the fault fails, the real store is not asked, and the answer is one Failed transaction
    /// for this product.
    /// </summary>
    public void Buy(string platformId) =>
        faults.Billing.Send(
            () => real.Buy(platformId),
            () => Report([new(platformId, TransactionState.Failed, Fault.Reason)])
        );

    public void RestorePurchases(bool forceRefresh) =>
        faults.Billing.Send(() => real.RestorePurchases(forceRefresh), () => RestoreFinished?.Invoke([], Fault.Reason));

    public void Report(IReadOnlyList<StoreTransaction> transactions) => TransactionsChanged?.Invoke(transactions);
}
