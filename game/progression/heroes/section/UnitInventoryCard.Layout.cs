/*
 * Lays out an inventory card from back to front, starting with the glow, whose rim shows around
 * the background. UpdateCardUI sets what is visible.
 */
namespace Tallowfen.Velmora.Heroes;

public sealed partial class UnitInventoryCard
{
    public static readonly Vector2 CardSize = new(316, 396);

    private readonly CardGlow glow = new();
    private readonly Box background = new(Palette.Parchment, Shapes.Card with { Lip = 12 });
    private readonly HeroPortrait unitPortrait = new(showsElement: false);
    private readonly LevelBanner levelBanner = new();
    /// <summary>
    /// Shares its place at the foot of the card with maxLevel, so one must be hidden whenever the
    /// other shows.
    /// </summary>
    private readonly ShardProgressBar shardProgressBar = new();
    private readonly Label maxLevel = Kit.Text("max_level", Fonts.Number);
    private readonly Box checkmark = Kit.Pill(Palette.Green).Sized(72).With(Kit.Icon("check", 50));

    private UiNode[] Layout() =>
        [
            glow,
            background.Fill(),
            unitPortrait.DockTop(254, -18, sideMargin: 18).With(levelBanner),
            shardProgressBar.Sized(254, 54).At(Anchor.Bottom, 12, 58),
            maxLevel.Sized(280, 60).At(Anchor.Bottom, 0, 58),
            checkmark.At(Anchor.TopRight, -26, -26),
        ];
}
