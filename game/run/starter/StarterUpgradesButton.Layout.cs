/*
 * Lays out the offer's button with its message and countdown. The visible parts hang under content
 * rather than directly on the root, so the other part can hide and scale them while the root stays
 * active to wait for an ad.
 */
namespace Tallowfen.Velmora.Stages.Battle.StarterUpgrades;

public sealed partial class StarterUpgradesButton
{
    private readonly Label messageLabel = new(Fonts.Small.Sized(36).Outlined);
    private readonly Label timerLabel = new(Fonts.Small.Sized(30));
    private readonly AnimatedButton button = new AnimatedButton().Named("free_upgrades");
    private readonly UiNode content = new UiNode().Fill();

    public StarterUpgradesButton() =>
        this.Sized(480, 140)
            .With(
                content.With(
                    button
                        .Fill()
                        .On(Kit.Face(ButtonStyle.Ad))
                        .With(
                            Kit.Icon("video", 84).At(Anchor.Left, 68, 8),
                            messageLabel.Sized(340, 50).At(44, 28),
                            timerLabel.Sized(340, 40).At(44, -18)
                        )
                        .OnTap(ShowAd)
                )
            );
}
