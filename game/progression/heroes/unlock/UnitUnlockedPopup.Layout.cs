/*
 * Builds the unlock popup's window and plays the change from shadow to hero. The hero stands in a
 * clipped window, with the name and description waiting hidden below it. Open calls ShowShadow
 * before the popup appears, and Reveal runs Unlock once it is on show.
 */
namespace Tallowfen.Velmora.Heroes;

public sealed partial class UnitUnlockedPopup
{
    private const float WindowTop = 90;
    private const float WindowHeight = 560;
    /// <summary>
    /// Height without the details: 90 + 560 + 226 = 876. Reveal adds the details' height, and the
    /// button, anchored to the bottom, moves down with the edge.
    /// </summary>
    private const float ContainerOriginalHeight = WindowTop + WindowHeight + 226;

    private readonly Box container = Kit.Panel();
    private readonly HeroShowcase showcase = new();
    private readonly Box flash = new Box(Color.White).Faded(0);
    private readonly Column unitDetailsContainer = new(spacing: 10);
    private readonly Label unitNameLabel = new(Fonts.Display);
    private readonly Label unitDescriptionLabel = Kit.Paragraph();
    private readonly Image elementIcon = new();

    private Box Layout() =>
        container
            .Sized(920, ContainerOriginalHeight)
            .With(
                Window().Pinned(Anchor.Top, 0, -WindowTop),
                unitDetailsContainer
                    .Padded(new(0, 20, 0, 0))
                    .Pinned(Anchor.Top, 0, -WindowTop - WindowHeight)
                    .With(Kit.Row(20, elementIcon.Sized(88), unitNameLabel), unitDescriptionLabel),
                Kit.Button("see_details", ButtonStyle.Primary, OpenInfo).Wide(480).At(Anchor.Bottom, 0, 124),
                new Ribbon("new_hero_unlocked", Palette.Purple).Wide(640).At(Anchor.Top, -20),
                Kit.CloseButton(Dismiss).At(Anchor.TopRight, -30, -14)
            );

    private Box Window() =>
        Kit.Card(Palette.Slate)
            .Sized(820, WindowHeight)
            .With(new UiNode().Fill(Shapes.Outline).Clipped(24).With(showcase, flash.Fill()));

    private void ShowShadow()
    {
        showcase.Portrait.TintMode = TintMode.Silhouette;
        showcase.Portrait.Color = Palette.Ink;
        showcase.Light.Alpha = 0.25f;
    }

    /// <summary>The shadow trembles harder and harder as the light rises, then a flash leaves the hero in its place.</summary>
    private IEnumerator Unlock()
    {
        // Light, squash and tremble share this length, so waiting for the tremble alone covers
        // them.
        const float suspense = 0.9f;
        var figure = showcase.Figure;
        showcase.Light.Fade(1, suspense).Ease(Ease.InQuad);
        figure.ScaleTo(new Vector2(1.15f, 0.85f), suspense).Ease(Ease.InCubic);
        // The swing grows with t up to 9 degrees, and t * t makes it quicken: of 6 full swings,
        // 1.5 are done at t = 0.5 and 4.5 follow. At t = 1 the sine is back at zero, so the figure
        // ends upright.
        yield return figure
            .Animate(0, 1, suspense, t => figure.Rotation = 9 * t * MathF.Sin(t * t * 6 * MathF.Tau))
            .Ease(Ease.Linear);

        // Multiplying by white shows the sprite in its own colours.
        showcase.Portrait.TintMode = TintMode.Multiply;
        showcase.Portrait.Color = Color.White;
        showcase.Celebrate();
        Audio.Play("UnitUpgraded");
        yield return flash.Fade(0, 0.4f).From(1);
    }
}
