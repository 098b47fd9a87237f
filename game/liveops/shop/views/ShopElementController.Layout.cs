/*
 * Builds the fixed parts of an offer's card, once, from the constructor. The showcase fills the
 * card above the button; title, timer and limit pill each claim a strip of it, and the rewards get
 * what is left. The limit text, the badge and the button's look are left for UpdateState to fill
 * in.
 */
namespace Tallowfen.Velmora.Shop;

public sealed partial class ShopElementController
{
    private const float CardHeight = 490;
    private const float ButtonRoom = 150;
    private const float Frame = 14;

    private readonly Label limitLabel = new(Fonts.Small.Sized(30).In(Palette.Cream));
    private readonly UiNode notificationContainer = Kit.Badge();
    private readonly UiNode showcase = new UiNode().Fill(new(Frame, Frame, Frame, ButtonRoom));

    public ShopButton Button { get; } = new();

    private bool HasGradient => !string.IsNullOrEmpty(Offer.gradientId);

    private void Layout(float width)
    {
        this.Sized(width, CardHeight)
            .On(new Box(Palette.Cream, Shapes.Card with { Lip = 10 }))
            .With(
                showcase.With(new ShopShowcase(Offer).Fill()),
                Button.Sized(Math.Min(width - 44, 420), 108).Pinned(Anchor.Bottom, 0, 28).With(notificationContainer)
            );

        // Heights taken from the showcase's top and bottom. Title and timer together take 26 + 56
        // = 82, and the timer then sits at -26 - 22 = -48, below the title.
        var (top, bottom) = (0f, 0f);
        if (!string.IsNullOrEmpty(Offer.titleId))
        {
            Add(Title(Offer.titleId).At(Anchor.Top, 0, -6));
            top += 26;
        }
        if (Data.endTime is { } end)
        {
            Add(new ShopTimer(end).Pinned(Anchor.Top, 0, -top - 22));
            top += 56;
        }
        // A limit of 0 means no limit, so there is nothing to count.
        if (Offer.collectLimit > 0)
        {
            Add(Kit.Pill().Sized(124, 50).At(Anchor.Bottom, 0, ButtonRoom + 18).With(limitLabel));
            bottom += 44;
        }
        // Centres the rewards in the free part. With 82 taken above and 44 below, they lose 126 of
        // height and move by (44 - 82) / 2 = -19, which is down.
        showcase.Add(Rewards(showcase.Size - new Vector2(0, top + bottom)).At(0, (bottom - top) / 2));
    }

    private Row Title(string key) =>
        Kit.Row(0, Kit.Text(key, Fonts.Small.Outlined).Tinted(FormatUtils.GetColorFromHex(Offer.titleLabelColor)))
            .Padded(new(25, 10))
            .On(new Box(FormatUtils.GetColorFromHex(Offer.titleBackgroundColor), Shapes.Card with { Radius = 18 }));

    private UiNode Rewards(Vector2 room)
    {
        // A box takes the place of the direct rewards, even if the offer lists some.
        if (Offer.gachaRewards is { } box)
            return new ShopBundleElement(box, Offer.showGachaAmount, HasGradient, room);
        // Three rewards in a room 600 wide get 200 each; a single one stops at 280.
        var share = Math.Min(280, room.X / Offer.directRewards.Count);
        return Kit.Row(
            0,
            Offer.directRewards.Select(reward => new ShopRewardElement(reward, HasGradient, room.WithX(share)))
        );
    }
}
