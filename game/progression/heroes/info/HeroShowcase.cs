/*
 * Stacks a hero's figure on a pedestal between a light behind it and effects in front. The
 * constructor builds the tree once, Show swaps in a hero's sprite and colour, and Celebrate plays
 * short effects over whatever is shown.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero on a pedestal, in turning light of its element's colour.</summary>
public sealed class HeroShowcase : UiNode
{
    private const float FigureSize = 440;

    private readonly Image rays = Kit.Rays(900);
    private readonly Image glow = Kit.Glow(760);
    /// <summary>
    /// Invisible until Celebrate, which starts it opaque and fades it out again.
    /// </summary>
    private readonly Image ring = Kit.Icon("ring", 420).Faded(0);
    private readonly ParticleEmitter confetti = Kit.Confetti();

    public HeroShowcase() =>
        this.Sized(520, 480)
            .With(
                Light.With(rays, glow, Kit.Sparkles(560, 420)),
                Kit.Picture("Props", "pedestal").At(0, -184),
                Figure.Sized(0).At(0, -160).With(Portrait.Sized(FigureSize).Breathing()),
                ring,
                confetti
            );

    public UiNode Light { get; } = new();

    /// <summary>Holds the portrait by its feet, free to be shaken or scaled.</summary>
    public UiNode Figure { get; } = new();

    public Image Portrait { get; } = new();

    public void Show(UnitBaseData hero)
    {
        // The sprite is assigned even when it is null; the pivot then stays as it was.
        if ((Portrait.Sprite = hero.GetSprite()) is { } sprite)
            Portrait.Pivot = sprite.Pivot;
        rays.Color = glow.Color = HeroPortrait.ToneOf(hero);
    }

    public void Celebrate()
    {
        confetti.Burst(50);
        // Each tween names its start value, so a repeated call starts over instead of going on
        // from where the last one ended.
        ring.ScaleTo(2.4f, 0.6f).From(0.4f).Unscaled();
        ring.Fade(0, 0.6f).From(1).Unscaled();
        Figure.ScaleTo(1, 0.9f).From(new Vector2(1.3f, 0.7f)).Ease(Ease.OutElastic).Unscaled();
    }
}
