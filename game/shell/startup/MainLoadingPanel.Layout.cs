/*
 * Builds the start-up screen's node tree once, when the panel is constructed. The animation, the
 * bar and its label live in fields so that opening, progress and failure can drive them later,
 * while the failure dialog is only built when there is a message.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class MainLoadingPanel
{
    private readonly AnimatedUnit animatedUnit = new();
    private readonly Slider progressBar = Kit.Bar(Palette.Gold);
    private readonly Label progressLabel = new(Fonts.Number.Outlined);

    private const string Backdrop = "startup";

    private UiNode Layout() =>
        Kit.Backdrop(Backdrop)
            .With(
                Kit.Picture("Props", "logo").At(Anchor.Bottom, 0, 1540).Drifting(0, 14, 3),
                animatedUnit.Sized(460).Pinned(Anchor.Bottom, 0, 646),
                progressBar.Sized(820, 72).At(Anchor.Bottom, 0, 120).With(progressLabel)
            );

    private static Dialog FailureNotice(string message) =>
        Kit.Dialog(
            "startup_failed_title",
            Kit.Icon("warning", 160),
            Kit.Paragraph().Also(label => label.Text = message)
        );
}
