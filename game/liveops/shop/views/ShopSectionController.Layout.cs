/*
 * Builds a section's column from its data: the heading, a timer if the section has an end, a row
 * of cards for each packed group of offers, then the refresh button. The constructor runs Layout
 * before it gives that button its cooldown or ad state.
 */
namespace Tallowfen.Velmora.Shop;

public sealed partial class ShopSectionController
{
    private const float Margin = 24;
    private const float RowWidth = 1008;

    private readonly ShopButton refreshButton = new ShopButton().Named("refresh").Sized(420, 124);

    private void Layout()
    {
        Add(Header(Data.config));
        if (Data.endTime is { } end)
            Add(new ShopTimer(end, "shop_ends_in"));
        this.With(PackRows(Data.elements).Select(OfferRow));
        Add(refreshButton).Active = Data.config.refreshEnabled;
    }

    private static Ribbon Header(ShopSectionConfig config)
    {
        var color = FormatUtils.GetColorFromHex(config.headerBgColor);
        var innerLine = new BoxStyle(12)
        {
            Outline = 3,
            OutlineColor = FormatUtils.GetColorFromHex(config.headerInnerLineColor),
        };
        var ribbon = new Ribbon(config.titleId, color).Sized(860, 124).With(new Box(color, innerLine).Fill(14));
        ribbon.Title.Tinted(FormatUtils.GetColorFromHex(config.headerLabelColor)).BringToFront();
        return ribbon;
    }

    // The room above each row is for the titles, which stick out of their cards.
    private Row OfferRow(List<ShopElementData> offers)
    {
        // A card is unit times its size, less one margin, so a full row comes to RowWidth. Up to
        // size 3, unit is 1032 / 3 = 344 and a single card 320; a short row leaves room at the
        // right. Two doubles make 4, so unit is 258 and each card 492.
        var unit = (RowWidth + Margin) / Math.Max(RowSize, offers.Sum(GetRewardsCount));
        var cards = offers.Select(offer => new ShopElementController(
            Data.config.id,
            offer,
            unit * GetRewardsCount(offer) - Margin
        ));
        var headroom = offers.Exists(static offer => !string.IsNullOrEmpty(offer.config.titleId)) ? 26 : 0;
        return Kit.Row(Margin, cards).Wide(RowWidth).Aligned(Anchor.Left).Padded(new(0, headroom, 0, 0));
    }
}
