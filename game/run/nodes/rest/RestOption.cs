/*
 * Builds one option's card, which stays hidden until the scene slides it in. The heal amount and
 * its percentage are hidden separately and appear only through ShowHeal, so an option that doesn't
 * heal shows just its picture, caption and button.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>One of the campfire's choices: a picture, what it gives, and the button that takes it.</summary>
public sealed class RestOption : UiNode
{
    private readonly Label amountLabel = new(Fonts.Title.In(Palette.Gain));
    private readonly Label percentLabel = new(Fonts.Small.In(Color.White));
    private readonly UiNode percentPill;

    /// <summary>
    /// The button comes with its action already set; the card only sizes and places it.
    /// </summary>
    public RestOption(UiNode picture, Color color, string captionKey, KitButton button)
    {
        Button = button;
        percentPill = Kit.Pill().Sized(170, 56).At(Anchor.Top, 0, -258).With(percentLabel.Fill(new(12, 4))).Hidden();
        this.Sized(BaseCardUI.CardWidth, 590)
            .Hidden()
            .On(Kit.Card())
            .With(
                Kit.Card(color)
                    .DockTop(240, -16, 16)
                    .With(new Box(Color.White.WithAlpha(0.3f), new(Shapes.Round)).Sized(200), picture),
                percentPill,
                Kit.Column(-8, amountLabel.Hidden(), Kit.Text(captionKey, Fonts.Number.Sized(36)).Wide(290))
                    .At(Anchor.Top, 0, -356),
                button.Sized(296, 120).Pinned(Anchor.Bottom, 0, 22)
            );
    }

    public KitButton Button { get; }

    /// <summary>Adds what a share of the wall's maximum health comes to.</summary>
    public void ShowHeal(float share)
    {
        // A share of 0.25 reads "+25%" and 0.125 reads "+12.5%", with a point in every language.
        // The amount above it comes from the current StageController, which must exist by now.
        amountLabel.Active = percentPill.Active = true;
        amountLabel.Text = $"+{StageController.Instance.GetHealAmount(share)}";
        percentLabel.Text = FormattableString.Invariant($"+{share * 100:0.#}%");
    }
}
