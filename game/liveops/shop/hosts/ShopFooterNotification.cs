namespace Tallowfen.Velmora.MainMenu.Sections.Shop;

/// <summary>The dot on the shop tab, lit while something can be had for free or for an ad.</summary>
public sealed class ShopFooterNotification : FooterNotification<ShopSectionController>
{
    public override bool IsNotificationRequired() =>
        ShopManager.IsUnlocked() && ShopManager.HasFreeOrAdsElementsToCollect();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShopManager.OnSectionsUpdated += UpdateNotificationState;
        ShopManager.OnElementCollected += UpdateNotificationState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShopManager.OnSectionsUpdated -= UpdateNotificationState;
        ShopManager.OnElementCollected -= UpdateNotificationState;
    }
}
