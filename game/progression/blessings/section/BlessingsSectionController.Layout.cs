/*
 * Creates the section's screens, buttons and popups and hangs them on two roots. What sits in
 * content stops taking taps when the section's input is off, while surroundings, with the grove
 * and the popup canvas, is not reached by that switch. The section adds surroundings to the scene
 * in Awake and shows it only while open.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

public sealed partial class BlessingsSectionController
{
    /// <summary>What lies outside the menu's canvas: the grove behind it, and the popups in front.</summary>
    private readonly Node surroundings = new Node().Hidden();
    private readonly InventoryAccessButton inventoryButton = new();
    private readonly AccessButton craftButton = new("hammer", "crafting", Anchor.BottomRight);
    private readonly GoddessDetailsController goddessDetailsController = new();
    private readonly RuneCraftingController runeCraftingController = new();
    private readonly BlessingsHelpPopup helpPopup = new();

    public TopBarController TopBar { get; } = new();
    public RunesInventory Inventory { get; } = new();
    public BlessingsEnvironment Environment { get; } = new();

    public void LoadSectionTopBar()
    {
        TopBar.Clear();
        TopBar.SetUpForMenu();
        TopBar.AddElement<HelpButton>().SetUp(OpenHelpPopup);
    }

    /// <summary>The bar of a screen within the section: the way back, and some balances.</summary>
    public void LoadScreenTopBar(Action back, params ReadOnlySpan<string> currencyIds)
    {
        // One bar serves all the screens, so it is emptied before each refill. With no currency
        // ids it holds the way back alone.
        TopBar.Clear();
        TopBar.AddElement<BackButton>().SetUp(back);
        foreach (var currencyId in currencyIds)
            TopBar.AddElement<CurrencyHandler>().SetUp(currencyId);
    }

    private void Layout()
    {
        content.With(inventoryButton, craftButton, goddessDetailsController, runeCraftingController, Inventory, TopBar);
        // Help has to sit outside content, since its button is what turns content's input on
        // again.
        surroundings.With(
            Environment,
            new Canvas(Layers.Popups).With(
                helpPopup,
                goddessDetailsController.InfoPopup,
                runeCraftingController.Popups,
                Inventory.Tooltip
            )
        );
    }
}
