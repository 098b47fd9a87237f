/*
 * Shows an upgrade card as one line, with its rarity's colours and stars, its texts and a counter
 * pill. Initialize has to come first, since it sets the count to 1 and hides the pill;
 * AddToCounter then raises the count and shows it. StageUpgradesPopup reads TargetUnits to decide
 * for which heroes the line is visible.
 */
namespace Tallowfen.Velmora.Cards;

/// <summary>An upgrade card as a line of a list, with the number of times it is held.</summary>
public sealed class SimpleUpgradeCardUI : UiNode
{
    /// <summary>Every line of a list is this tall.</summary>
    public const float LineHeight = 192;

    private readonly Label nameText = new Label(Fonts.Number).Aligned(TextAlign.Left);
    private readonly Label descriptionText = new Label(Fonts.Caption.Sized(36)) { AlignTop = true }.Aligned(
        TextAlign.Left
    );
    private readonly Label counterLabel = new(Fonts.Number.Outlined);
    private readonly Box frame = Kit.Card();
    private readonly Box paper = new(Palette.Parchment, new(20));
    private readonly Column stars = new(spacing: -4);
    private readonly UiNode counterContainer;
    private int counter;

    /// <summary>
    /// The paper's left inset of 84, against 13 on the other sides, leaves a strip of the frame
    /// bare for the stars.
    /// </summary>
    public SimpleUpgradeCardUI() =>
        this.Sized(760, LineHeight)
            .With(
                frame.Fill(),
                paper.Fill(new(84, 13, 13, 13)),
                stars.At(Anchor.Left, 45),
                nameText.Sized(510, 56).Pinned(Anchor.TopLeft, 106, -18),
                descriptionText.Fill(new(106, 72, 26, 24)),
                counterContainer = Kit.Pill(Palette.Green)
                    .Sized(112, 60)
                    .Pinned(Anchor.TopRight, -18, -16)
                    .With(counterLabel)
            );

    /// <summary>The ids of the heroes that the card applies to.</summary>
    public int[] TargetUnits { get; private set; } = [];

    public void Initialize(UpgradeCard card)
    {
        nameText.Text = GetTranslation(card.nameKey);
        descriptionText.Text = GetTranslation(card.descriptionKey);
        // This is the card's own array, so changing it here would change the card.
        TargetUnits = card.entityIds;
        counter = 1;
        // The label needs no text yet, because AddToCounter writes it whenever it shows the pill.
        counterContainer.Active = false;

        var rarity = CardRarity.Of(card);
        (frame.Color, paper.Color) = (rarity.Color, rarity.Paper);
        rarity.ShowStars(stars, 50);
    }

    public void AddToCounter(int amount)
    {
        counterContainer.Active = true;
        // Adds and shows in one step: after Initialize, a call with 1 gives x2.
        counterLabel.Text = $"x{counter += amount}";
    }
}
