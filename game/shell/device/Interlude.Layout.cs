/*
 * Builds the interlude's screen, with the puppet show on a stage that can be tapped, a close
 * button and a bar that fills towards a chest. The constructor calls Layout, and Awake then runs
 * the bar from 0 to 1 and ends in Finish, which reports the show as watched. The close button goes
 * straight to Close, which doesn't.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class Interlude
{
    /// <summary>
    /// Made before the constructor's body runs, so Layout can place it and Awake can move it.
    /// </summary>
    private readonly Slider progress = Kit.Bar(Palette.Gold);

    /// <summary>
    /// Reads listener.Tapped while building, so the constructor must set listener first.
    /// </summary>
    private void Layout() =>
        this.Fill()
            .With(
                Kit.Backdrop("interlude"),
                new Button()
                    .Named("stage")
                    .Sized(660, 560)
                    .Pinned(Anchor.Bottom, 0, 772)
                    .OnTap(listener.Tapped)
                    .With(new PuppetShow().Fill()),
                new Ribbon("interlude_title").At(Anchor.Top, 0, -96),
                Kit.CloseButton(Close).At(Anchor.TopRight, -90, -96),
                Kit.Column(
                        56,
                        Kit.Text("interlude_stay", Fonts.Heading.Outlined),
                        progress
                            .Sized(720, 56)
                            .With(
                                Kit.Picture(ResourceLook.Atlas, "gold_chest_closed")
                                    .Sized(140)
                                    .At(Anchor.Right, 20, 6)
                                    .Swaying(6, 0.8f)
                            )
                    )
                    .Pinned(Anchor.Bottom, 0, 130)
            );
}
