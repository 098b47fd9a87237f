/*
 * Shows the shop on a canvas of its own, which starts hidden. An open request from ShopManager
 * activates the canvas, refills the top bar and rebuilds the stall. Closing only hides the canvas,
 * so this node goes on listening until it is destroyed.
 */
namespace Tallowfen.Velmora.Stages;

/// <summary>The shop, opened over whatever a run is showing.</summary>
public sealed class StageShopController : Node
{
    private readonly Canvas content = new Canvas(Layers.Shop).Hidden();
    private readonly TopBarController topBarController = new();
    private readonly Velmora.Shop.ShopController shopController = new();

    public StageShopController() => Add(content.With(shopController, topBarController));

    public void OpenShop()
    {
        content.Active = true;
        if (!topBarController.IsInitialized)
            topBarController.Initialize();
        LoadSectionTopBar();
        shopController.Initialize();
    }

    public void CloseShop() => content.Active = false;

    protected override void Awake() => ShopManager.OnOpenRequested += OpenShop;

    protected override void OnDestroy() => ShopManager.OnOpenRequested -= OpenShop;

    private void LoadSectionTopBar()
    {
        // Each opening adds the elements again, so the previous ones must go first.
        topBarController.Clear();
        topBarController.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc, openShop: false);
        topBarController.AddElement<BackButton>().SetUp(CloseShop);
    }
}
