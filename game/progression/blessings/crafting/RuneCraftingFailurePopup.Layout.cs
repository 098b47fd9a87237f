/*
 * Builds the failure dialog: a tray for the lost runes, which Initialize fills, above the recovery
 * offer and a continue button.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

public sealed partial class RuneCraftingFailurePopup
{
    private readonly Row lostRunesContainer = new(14);
    /// <summary>
    /// Holds the ad button, the limit and the countdown together, so that Initialize can hide the
    /// whole offer by switching off this one column.
    /// </summary>
    private readonly Column recovery = new(8);
    private readonly RewardAdButton recoverButton = new("rune_crafting_recover");
    private readonly Label recoverLimitLabel = new(Fonts.Number);
    private readonly Countdown resetCountdown = new(Fonts.Number, () => Clock.UntilMidnight);

    private Dialog Layout() =>
        new Dialog("rune_crafting_failed", Palette.Red).With(
            Kit.Paragraph("rune_crafting_lost_runes"),
            lostRunesContainer.Sized(Dialog.InnerWidth, 220).On(Kit.Inset().Tinted(Palette.Slate)),
            Kit.Row(
                    32,
                    recovery.With(recoverButton.OnTap(RecoverRunes), recoverLimitLabel, resetCountdown),
                    Kit.Button("continue", ButtonStyle.Neutral, Continue)
                )
                .Aligned(Anchor.Top)
        );
}
