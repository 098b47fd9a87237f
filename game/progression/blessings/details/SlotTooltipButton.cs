/*
 * Builds a button from a caption and, when there is a price, a pill with one SlotCostElement for
 * each entry. An empty list means no price: the pill is left out and the button is 290 wide
 * instead of 410.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>A button of the slot tooltip, with its price under its caption.</summary>
public sealed class SlotTooltipButton : AnimatedButton
{
    public SlotTooltipButton(string localizationId, Color color, List<OrvelResource> cost)
    {
        var lines = Kit.Column(6, Kit.Text(localizationId, Fonts.Heading.Outlined));
        if (cost.Count > 0)
            lines.Add(
                Kit.Row(20, cost.Select(entry => new SlotCostElement(entry)))
                    .Padded(new(22, 8))
                    .On(Kit.Pill(Palette.Cream))
            );
        this.Named(localizationId)
            .Sized(cost.Count > 0 ? 410 : 290, 190)
            .On(new Box(color, Shapes.Button))
            .With(lines.At(0, 6));
    }
}
