/*
 * Offers the products listed in a JSON file and lets the overlay ask the player to confirm each
 * purchase. InitializeStore has to be answered first, since Buy looks its product up in the list
 * read there. A purchase is reported as Purchasing and then Purchased or Failed, while an unknown
 * id gives only Failed. No purchase is remembered, so nothing counts as owned and a restore
 * reports an empty list.
 */
using System.Globalization;
using System.Text.Json;

namespace Tallowfen.Platform;

/// <summary>A store that charges nothing: the player confirms on a sheet. Every product can be bought again and again.</summary>
internal sealed class FreeBilling(string productsFile, IDeviceOverlay overlay) : IBilling
{
    private List<StoreProduct> products = [];

    public event Action<IReadOnlyList<StoreProduct>, string?>? StoreInitialized;
    public event Action<IReadOnlyList<StoreTransaction>>? TransactionsChanged;
    public event Action<IReadOnlyList<StoreTransaction>, string?>? RestoreFinished;

    public bool IsAvailable => true;
    public bool CanMakePayments => true;

    public void InitializeStore() =>
        NextFrame.Run(() =>
        {
            // ReadProducts assigns the list only after parsing has succeeded, so a failed read
            // leaves the earlier one, empty at first, to be sent along with the error text.
            var isRead = Files.TryOrWarn("read the store's products", ReadProducts);
            StoreInitialized?.Invoke(products, isRead ? null : "The list of products could not be read.");
        });

    public bool IsPurchased(string platformId) => false;

    public void Buy(string platformId)
    {
        if (products.Find(listed => listed.PlatformId == platformId) is not { } product)
        {
            NextFrame.Run(() => Report(TransactionState.Failed, "There is no such product."));
            return;
        }

        Report(TransactionState.Purchasing);
        overlay.ConfirmPurchase(
            product,
            confirmed =>
            {
                if (confirmed)
                    Report(TransactionState.Purchased);
                else
                    Report(TransactionState.Failed, "Cancelled by the player.");
            }
        );

        void Report(TransactionState state, string? error = null) =>
            TransactionsChanged?.Invoke([new(platformId, state, error)]);
    }

    public void RestorePurchases(bool forceRefresh) => NextFrame.Run(() => RestoreFinished?.Invoke([], null));

    private void ReadProducts()
    {
        var listed = JsonSerializer.Deserialize(File.ReadAllText(productsFile), LocalJson.Default.ListListedProduct);
        // A file that holds just null gives an empty list, and OfType drops null entries.
        products = [.. (listed ?? []).OfType<ListedProduct>().Select(product => product.ToStoreProduct())];
    }
}

/// <summary>An entry of the products file. Its price is in US dollars, written as it is shown: "$1.99".</summary>
internal sealed record ListedProduct(string Id = "", string Title = "", string Price = "")
{
    public StoreProduct ToStoreProduct()
    {
        // The invariant culture reads "$1.99" as 1.99 whatever the system's decimal separator; a
        // text that is no number, such as "Free", gives 0 but is still shown as written.
        var value = decimal.TryParse(Price.TrimStart('$'), CultureInfo.InvariantCulture, out var dollars) ? dollars : 0;
        return new(Id, Id, Title, Title, new(value, Price, "USD"));
    }
}
