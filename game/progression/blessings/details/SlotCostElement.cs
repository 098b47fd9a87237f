namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>One entry of a price, in red when the player has too little of it.</summary>
public sealed class SlotCostElement : Row
{
    public SlotCostElement(OrvelResource resource)
        : base(spacing: 8)
    {
        var color = BlessingsManager.GetSpendable(resource.id) < resource.amount ? Palette.Loss : Color.Black;
        this.With(
            new Image().Sized(52).Also(ResourceLook.Of(resource.id).ShowOn),
            new Label(Fonts.Number.Sized(36).In(color), resource.amount.ToString())
        );
    }
}
