namespace OrvelSDK.Economy.Runtime;

/// <summary>The balance of one resource.</summary>
public sealed class EconomyCurrency(string currencyId, long balance, DateTime modified)
{
    public long balance = balance;
    public string currencyId = currencyId;
    public DateTime modified = modified;

    internal void Set(long newBalance) => (balance, modified) = (newBalance, SaveDataUtilities.StampAfter(modified));
}

internal static class EconomyCurrencyLists
{
    // Counters ask for balances every frame, so this avoids a closure.
    public static EconomyCurrency? FindCurrency(this List<EconomyCurrency> currencies, string id)
    {
        foreach (var currency in currencies)
        {
            if (currency.currencyId == id)
                return currency;
        }
        return null;
    }
}
