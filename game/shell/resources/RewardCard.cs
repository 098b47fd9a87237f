/*
 * Pairs a CurrencyItem with an amount label on a framed card. SetUp stores the resource and draws
 * both, while UpdateAmount animates the label alone.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>A resource and its amount on a small card. Give it its size before setting it up.</summary>
public sealed class RewardCard : UiNode
{
    public const float CreationHeight = 176;

    private const float IconShare = 0.7f;

    private readonly CurrencyItem currencyItem = new CurrencyItem().At(0, 10);
    private readonly Label rewardAmount = new Label(Fonts.Number.Outlined).DockBottom(52, 8, 6);

    public RewardCard() =>
        this.Sized(CreationHeight)
            .With(
                new Box(Palette.Parchment, Shapes.Card with { Lip = 10 }).Fill(),
                new Box(Palette.Sand, Shapes.Inset with { Radius = 20 }).Fill(new(15, 15, 15, 25)),
                currencyItem,
                rewardAmount
            );

    /// <summary>
    /// The size is set first because SetUp reads Height.
    /// </summary>
    public RewardCard(OrvelResource resource, float side = CreationHeight)
        : this() => this.Sized(side).SetUp(resource);

    public OrvelResource Resource { get; private set; } = new("", 0);

    public void SetUp(OrvelResource resource)
    {
        Resource = resource;
        // The icon's size is worked out once, from the height at this moment: a card of 200 gets
        // an icon of 140, and resizing the card later leaves it so.
        currencyItem.SetUp(resource.id, Height * IconShare);
        rewardAmount.Text = "x" + resource.amount;
    }

    /// <summary>Shows another amount with a pop. <see cref="Resource"/> stays as it is.</summary>
    public void UpdateAmount(OrvelResource reward)
    {
        // The text is built now but swapped in only at the peak of the pop, 0.2 seconds later.
        var text = "x" + reward.amount;
        this.Sequence()
            .Append(rewardAmount.ScaleTo(1.4f, 0.2f).Ease(Ease.InQuad))
            .AppendCallback(() => rewardAmount.Text = text)
            .Append(rewardAmount.ScaleTo(1, 0.4f).Delay(0.3f).Ease(Ease.Linear))
            .Unscaled();
    }
}
