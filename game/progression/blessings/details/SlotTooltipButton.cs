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

/// <summary>One entry of a price, in red when the player has too little of it.</summary>
public sealed class SlotCostElement : Row
{
    public SlotCostElement(OrvelResource resource)
        : base(spacing: 8)
    {
        var color = EconomyManager.Instance.GetBalance(resource.id) < resource.amount ? Palette.Loss : Color.Black;
        this.With(
            new Image().Sized(52).Also(ResourceLook.Of(resource.id).ShowOn),
            new Label(Fonts.Number.Sized(36).In(color), resource.amount.ToString())
        );
    }
}
