namespace OrvelSDK.Economy.Runtime;

/// <summary>What the economy tells the game.</summary>
public sealed class EconomyCallbacks : OrvelModuleCallbacks
{
    /// <summary>The resource id, the previous balance and the new one.</summary>
    public Action<string, long, long>? OnBalanceChanged;

    /// <summary>The balances were taken from what another computer saved. They are neither earned nor spent here.</summary>
    public Action? OnBalancesReplaced;

    /// <summary>The store's id of the product.</summary>
    public Action<string>? OnRealMoneyProductPurchased;

    /// <summary>The ids of the boxes that a bundle came from, and the bundle, before any of it is granted.</summary>
    public Action<List<string>?, List<OrvelResource>>? OnBundleGiveRequested;

    /// <summary>The same two lists, once the bundle is granted and saved.</summary>
    public Action<List<string>?, List<OrvelResource>>? OnBundleGiven;
}
