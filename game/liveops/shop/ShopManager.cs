/*
 * Holds the shop's configuration and its events, through which callers, views and hosts meet.
 * Initialize reads the configuration and must run first, as until then the shop counts as locked.
 * Open and close requests are only raised as events, and only while the shop is unlocked; the
 * hosts that listen decide how to show it.
 */
namespace Tallowfen.Velmora.Shop;

/// <summary>Knows what is on sale now, hands over what has been paid for, and passes on requests to open the shop.</summary>
public static partial class ShopManager
{
    public const string Atlas = "Shop";
    public const string RequestId = "Shop";

    private static ShopConfig? config;

    public static event Action? OnOpenRequested;
    public static event Action? OnCloseRequested;
    public static event Action? OnSectionsUpdated;
    public static event Action? OnElementCollected;

    private static int LastStage => StagesManager.Instance.GetLastStageUnlocked();

    /// <summary>Without a readable configuration the shop stays locked, and the game goes on.</summary>
    public static void Initialize()
    {
        config = ConfigsManager.GetConfigData<ShopConfig>("Shop");
        if (config is not null)
        {
            // Stale picks go first, so that loading the active sections does not meet them.
            config.sections.ForEach(DropStalePick);
            LoadActiveSections();
        }
        // Subscribed even without a configuration, so purchases are still reported while the shop
        // is locked.
        EconomyManager.Instance.Callbacks.OnRealMoneyProductPurchased += OnIAP;
    }

    public static bool IsUnlocked() => config is { enabled: true } && LastStage >= config.unlockStage;

    /// <summary>-1 while the shop is switched off.</summary>
    public static int GetUnlockStage() => config is { enabled: true } ? config.unlockStage : -1;

    public static void OpenShop()
    {
        if (IsUnlocked())
            OnOpenRequested?.Invoke();
    }

    public static void CloseShop()
    {
        if (IsUnlocked())
            OnCloseRequested?.Invoke();
    }

    public static PurchasableProduct? FindProduct(string platformId) =>
        EconomyManager.Instance.GetPurchasableProducts()?.Find(product => product.platformId == platformId);

    private static void OnIAP(string platformId) =>
        AnalyticsManager.Send(
            "iap_purchased",
            [new("product_id", platformId), new("price", FindProduct(platformId)?.storeDetails?.price ?? "")]
        );

    /// <summary>
    /// Removes the section's whole record, offer counts included, if one picked id is gone from the
    /// configuration. Saving a pick only adds to it, so a missing id would otherwise stay. With 4
    /// and 7 picked and only 4 still configured, both go.
    /// </summary>
    private static void DropStalePick(ShopSectionConfig section)
    {
        var pick = ShopSaveDataHandler.GetAllSectionsData()?.GetValueOrDefault(section.id)?.activeElements;
        if (pick?.Exists(id => section.FindElement(id) is null) == true)
            ShopSaveDataHandler.RemoveSectionData(section.id);
    }
}
