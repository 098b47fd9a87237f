/*
 * Layers an offer's backdrop in the constructor, then moves two of the layers by unscaled time, so
 * a change of the game's time scale doesn't touch them. Start sets the glare sweeping in an
 * endless loop, if the offer has one, and Update shifts the pattern.
 */
namespace Tallowfen.Velmora.Shop;

/// <summary>What stands behind an offer's rewards: a gradient, a drifting pattern, and a glare for the big packs.</summary>
public sealed class ShopShowcase : Box
{
    private const float PatternSpeed = 20;

    private readonly Image pattern;
    private readonly Box glareEffect = new Box(Color.White.WithAlpha(0.3f)).Sized(90, 520).Rotated(-22);

    public ShopShowcase(ShopElementConfig offer)
        : base(Palette.Sand, Shapes.Inset with { Radius = 20 })
    {
        pattern = Layer(offer.patternId, ImageMode.Tiled).Faded(0.26f);
        glareEffect.Active = offer is { gachaRewards: null, directRewards.Count: > 2 };
        this.Clipped(Style.Radius)
            .With(
                Layer(offer.gradientId, ImageMode.Stretch),
                pattern,
                Kit.Glow(340, Color.White).Faded(0.7f),
                glareEffect
            );
    }

    protected override void Start()
    {
        if (!glareEffect.Active)
            return;
        // Half the width plus 160 clears either edge, as the tilted glare reaches about 139 from
        // its middle. At a width of 320 it sweeps from -320 to 320.
        var reach = Width / 2 + 160;
        this.Sequence().Append(glareEffect.MoveLocalX(reach, 1.1f).From(-reach)).AppendInterval(2).Forever().Unscaled();
    }

    protected override void Update()
    {
        if (pattern.Sprite is not { Size: var tile })
            return;
        var shift = pattern.TileShift - new Vector2(PatternSpeed * Time.UnscaledDelta);
        // The pattern repeats with each tile, so the remainder looks the same and keeps the shift
        // from growing without end.
        pattern.TileShift = new(shift.X % tile.X, shift.Y % tile.Y);
    }

    private static Image Layer(string? spriteId, ImageMode mode) =>
        new Image(string.IsNullOrEmpty(spriteId) ? null : Sprites.Get(ShopManager.Atlas, spriteId))
        {
            Mode = mode,
        }.Fill();
}
