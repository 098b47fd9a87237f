/*
 * Builds the end screen once and animates its stars on request. Each full star sits in an empty
 * socket that stays visible, so ShowStars only switches the full ones on or off.
 */
namespace Tallowfen.Velmora.Stages;

public sealed partial class EndStagePopup
{
    private readonly Image[] starsFull = [Kit.Icon("star", 190), Kit.Icon("star", 240), Kit.Icon("star", 190)];
    private readonly Label progressLabel = new(Fonts.Heading);
    private readonly LootTray tray = new();
    private readonly Image rays = Kit.Rays(1500);
    private readonly ParticleEmitter confetti = Kit.Confetti();
    private readonly RewardAdButton doubleRewardsButton;
    private readonly Dialog dialog = new(titleKey: null, Palette.Green);

    public EndStagePopup()
    {
        dialog.Ribbon.Width = 700;
        ContentContainer.With(
            rays.At(0, 330),
            dialog.With(
                Kit.Row(16, starsFull.Select(StarSocket)).Aligned(Anchor.Bottom),
                progressLabel,
                tray,
                Kit.Row(
                    30,
                    doubleRewardsButton = new("end_stage_double", DoubleRewards),
                    Kit.Button("continue", ButtonStyle.Primary, Continue)
                )
            ),
            confetti.At(0, 300)
        );
    }

    /// <summary>
    /// Fans the row out around its middle: places 0, 1 and 2 are turned by 12, 0 and -12.
    /// </summary>
    private static UiNode StarSocket(Image star, int place) =>
        Kit.Icon("star_empty", star.Width).Rotated(12 * (1 - place)).With(star);

    /// <summary>The stars land one by one, once the popup has slid in.</summary>
    private void ShowStars(int count)
    {
        rays.Active = count > 0;
        for (var i = 0; i < starsFull.Length; i++)
        {
            // A count of 2 lights places 0 and 1. The delays are 0.7, 1.0 and 1.3, so the stars
            // follow each other from the first place on.
            starsFull[i].Active = i < count;
            starsFull[i].PopIn(delay: 0.7f + 0.3f * i);
        }
        // Timed to the first star's delay; a run without stars gets no confetti.
        if (count > 0)
            this.After(0.7f, () => confetti.Burst(50)).Unscaled();
    }
}
