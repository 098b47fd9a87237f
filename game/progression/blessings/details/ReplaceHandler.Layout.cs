/*
 * Builds the panel once, with a ribbon on its top edge and, below that, the rune on offer above a
 * cancel button. The icon and the two labels stay blank until Open fills them for the rune in
 * hand.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

public sealed partial class ReplaceHandler
{
    /// <summary>The title above the offer, and the footer below it.</summary>
    private const float Margins = 360;

    private readonly Image runeIcon = new Image().Sized(170);
    private readonly Label runeNameLabel = new Label(Fonts.Heading).Aligned(TextAlign.Left).Wide(700);
    private readonly Label runeDescriptionLabel = new Label(Fonts.Body.Sized(36)).Aligned(TextAlign.Left).Wide(700);

    /// <summary>
    /// Open sets its height to the inventory's height less Margins, so an inventory 1200 high
    /// leaves 840 for the rune's row and the button.
    /// </summary>
    private readonly Column offer = new(20);

    private void Layout() =>
        this.With(
            new Ribbon("goddess_choose_slot", Palette.Green).Sized(560, 104).At(Anchor.Top, 0, -30),
            offer
                .With(
                    Kit.Row(36, runeIcon.Pulsing(), Kit.Column(4, runeNameLabel, runeDescriptionLabel))
                        .Wide(1024)
                        .Flexible()
                        .On(Kit.Inset()),
                    Kit.Button("cancel", ButtonStyle.Danger, CancelReplace).Sized(340, 116)
                )
                .Pinned(Anchor.Top, 0, -100)
        );
}
