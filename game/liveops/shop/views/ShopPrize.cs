namespace Tallowfen.Velmora.Shop;

/// <summary>A picture on an offer's card, over its amount. On a gradient the amount is white and boxed.</summary>
public abstract class ShopPrize : Column
{
    private const float AmountHeight = 58;

    protected ShopPrize(long? amount, bool showContainer, Vector2 room)
    {
        IconSize = Math.Min(230, Math.Min(room.X - 36, room.Y - 28 - (amount is null ? 0 : AmountHeight)));
        Size = room;
        if (amount is null)
            return;
        var label = new Label(showContainer ? Fonts.Heading.Outlined : Fonts.Heading, $"x{amount}");
        var labelContainer = Add(Kit.Row(0, label).Tall(AmountHeight).Padded(new(22, 0)));
        if (showContainer)
            labelContainer.On(new Box(Palette.Ink.WithAlpha(0.35f), Shapes.Inset));
    }

    protected float IconSize { get; }
}
