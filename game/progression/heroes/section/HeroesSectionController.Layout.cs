/*
 * Stacks the heroes tab, with later entries lying over earlier ones. The deck comes after the swap
 * overlay, so it stays bright and tappable while the overlay dims the collection. The tapped
 * card's popup lies above both, and the hero page above everything else. The controller's other
 * half turns these layers on and off.
 */
namespace Tallowfen.Velmora.Heroes;

public sealed partial class HeroesSectionController
{
    private const float FooterHeight = FooterController.ButtonsHeight - 30;

    /// <summary>From the top of the screen.</summary>
    private const float DeckBottom = 566;

    private readonly Grid allUnitsContainer = new(columns: 3, UnitInventoryCard.CardSize, spacing: new(28));
    /// <summary>
    /// Lies behind the cards and reaches far past the list's top and bottom, so a tap beside a card
    /// closes the popup.
    /// </summary>
    private readonly Button allUnitsContainerButton = new();
    private readonly UiNode selectedCardHolder = new();
    private readonly UiNode replaceUnitUI = new Box(Palette.Dim.WithAlpha(0.88f)).Solid();
    /// <summary>
    /// Previews the hero being swapped in, and is disabled so that it can't be selected itself.
    /// </summary>
    private readonly UnitInventoryCard unitToAdd = new() { Enabled = false };
    /// <summary>
    /// Set by Inventory(), which the constructor reaches through Layout().
    /// </summary>
    private ScrollView allUnitsScrollRect = null!;

    public TopBarController TopBar { get; } = new();
    public DeckWidget DeckWidget { get; } = new();
    public UnitInfoCard InforCard { get; } = new();
    public UnitInfoPanel InfoPopup { get; } = new();

    /// <summary>
    /// The deck's offset is 330 - 566 = -236, which puts its bottom edge at DeckBottom. The list
    /// starts 40 higher than that, so its cards slide under the deck.
    /// </summary>
    private UiNode[] Layout() =>
        [
            Kit.Backdrop("heroes"),
            Inventory().Fill(new(0, DeckBottom - 40, 0, FooterHeight)),
            TopBar,
            SwapOverlay(),
            DeckWidget.Pinned(Anchor.Top, 0, DeckWidget.Height - DeckBottom),
            selectedCardHolder.Fill().With(InforCard.Pivoted(Anchor.Top)),
            InfoPopup,
        ];

    private ScrollView Inventory() =>
        allUnitsScrollRect = new ScrollView(
            allUnitsContainer
                .Wide(Screen.Width)
                .Padded(new(0, 170, 0, 130))
                .With(
                    allUnitsContainerButton.Fill(new(0, -Screen.MaxHeight)).OnTap(HideSelectedCard),
                    Kit.Text("heroes_collection", Fonts.Title.Outlined).At(Anchor.Top, 0, -106)
                )
        );

    private UiNode SwapOverlay() =>
        replaceUnitUI
            .Fill()
            .With(
                new UiNode()
                    .Fill(new(0, DeckBottom, 0, FooterHeight + 80))
                    .With(
                        Kit.Column(
                            44,
                            new UiNode()
                                .Sized(120)
                                .With(Kit.Icon("arrow_up", 110).Tinted(Palette.Gold).Drifting(0, 24, 0.9f)),
                            Kit.Text("heroes_swap_hint", Fonts.Heading.Outlined).Wide(900),
                            unitToAdd,
                            Kit.Button("cancel", ButtonStyle.Danger, CloseReplaceUnitUI)
                        )
                    )
            );

    // The card is taller than the one it covers, so near an edge of the list it moves in to keep its buttons in reach.
    private void PlaceInfoCardOver(UiNode card)
    {
        // Y grows upwards and the popup is pivoted at its top. A card 396 high centred at 900
        // gives 900 + 198 + 6 = 1104. Math.Clamp throws if the lower bound exceeds the upper, so
        // the screen must have room for the popup between footer and deck.
        var top = card.Position.Y + card.Height / 2 + 6;
        var lowest = FooterHeight + 130 + InforCard.Height;
        InforCard.Position = card.Position.WithY(Math.Clamp(top, lowest, Screen.Height - DeckBottom - 20));
        InforCard.ScaleTo(1, 0.2f).From(0.85f).Ease(Ease.OutBack).Unscaled();
    }
}
