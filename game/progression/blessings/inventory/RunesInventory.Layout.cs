/*
 * Arranges the inventory as a bottom sheet with a ribbon, a close button and a clipped scroll view
 * over a grid of tiles. The scroll area starts with no height, and AdaptScrollSize gives it the
 * panel's target height less UnscrolledHeight when the inventory opens.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

public sealed partial class RunesInventory
{
    public const float RuneSize = 150;

    /// <summary>The title above the list, and the footer that covers the panel below it.</summary>
    private const float UnscrolledHeight = 310;

    private readonly BottomSheet panel = new();
    private readonly UiNode scrollContainer = new();
    /// <summary>
    /// Six tiles of 150 with five gaps of 16 make a row 980 wide, so a change to RuneSize must
    /// still fit the panel.
    /// </summary>
    private readonly Grid inventoryGrid = new Grid(6, new(RuneSize), new(16)).Padded(new(0, 22, 0, 60));
    private readonly Button closeButton = Kit.CloseButton(null);
    private readonly ParticleEmitter sparks = RuneSparks.Create(speed: 320);
    private readonly UiNode emptyContainer = Kit.Column(
        12,
        Kit.Icon("bag", 140).Faded(0.6f),
        Kit.Paragraph("inventory_empty").Tinted(Palette.Faint)
    );
    /// <summary>
    /// Assigned within Layout, which the constructor runs, so it is set before Open can use it.
    /// </summary>
    private ScrollView scrollRect = null!;

    /// <summary>
    /// Returns the panel without the sparks. The constructor adds those beside it, so hiding the
    /// panel on closing doesn't hide sparks still in the air.
    /// </summary>
    private UiNode Layout() =>
        panel.With(
            scrollContainer
                .DockTop(0, y: -100, sideMargin: 28)
                .On(Kit.Inset())
                .With(scrollRect = new ScrollView(inventoryGrid).Fill().Clipped(28), emptyContainer.At(Anchor.Center)),
            new Ribbon("footer_inventory", Palette.Purple).Sized(480, 104).At(Anchor.Top, 0, -30),
            closeButton.At(Anchor.TopRight, -84, -32)
        );
}
