/*
 * Hosts the shop stall and a top bar as one page of the main menu. A request to open the shop,
 * raised by ShopManager, is passed to the main menu, which is told to force this section open.
 * OpenSection prepares the bar and rebuilds the stall before the base class opens the page.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Shop;

/// <summary>The shop's page of the main menu.</summary>
public sealed class ShopSectionController : MainMenuSection<ShopSectionController>
{
    private readonly TopBarController topBarController = new();
    /// <summary>
    /// The footer's height is added to the scroll padding, so the last offers can scroll clear of
    /// it.
    /// </summary>
    private readonly Velmora.Shop.ShopController shopController = new(FooterController.ButtonsHeight);

    public ShopSectionController()
        : base(MenuSections.Shop) => content.With(shopController, topBarController);

    public override void OpenSection()
    {
        if (!topBarController.IsInitialized)
            topBarController.Initialize();
        LoadSectionTopBar();
        shopController.Initialize();
        base.OpenSection();
    }

    protected override void Awake() => ShopManager.OnOpenRequested += OpenRequested;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ShopManager.OnOpenRequested -= OpenRequested;
    }

    private void OpenRequested() => MainMenuController.Instance.ForceOpenSection(MenuSections.Shop);

    private void LoadSectionTopBar()
    {
        // The bar is filled again at each opening, so without this its elements would pile up.
        topBarController.Clear();
        topBarController.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc, openShop: false);
        EnergyManager.Instance.AddTopBarElement(topBarController, openPopupOnClick: true);
        topBarController.AddElement<SettingsButton>().SetUp(MainMenuController.Instance.OpenSettingsPopup);
    }
}
