/*
 * Builds what the cards have in common: a button over the whole card that carries the frame,
 * paper, picture window, name pill, texts and sparkles. Subclasses set the two labels, stick their
 * own parts on Face and may call ShowRarity for the colours. ShowHeroes fills skies and
 * portraitsHolder through Sky and Portrait, which divide the window by the number of heroes.
 * Without ShowRarity the card keeps the colours set here, and its halo, rays and sparkles stay
 * hidden.
 */
namespace Tallowfen.Velmora.Cards;

public abstract partial class BaseCardUI
{
    public const float CardWidth = 320;
    public const float CardHeight = 700;

    /// <summary>From one card's middle to the next, so that three fill the screen's width and keep clear of its sides.</summary>
    public const float Pitch = 334;

    /// <summary>
    /// The window, the paper's top edge, the pill and the sparkles' area follow this value. The
    /// name, divider and description have fixed offsets, so they must be moved by hand if it
    /// changes.
    /// </summary>
    private const float WindowHeight = 290;
    private const float TextWidth = 276;

    private readonly AnimatedButton button = new AnimatedButton().Fill();
    private readonly Box frame = new(Palette.Lip, Shapes.Card with { Radius = 36 });
    /// <summary>
    /// The negative inset lets it reach 12 beyond the card.
    /// </summary>
    private readonly Box halo = new Box(Color.Clear, new(48)).Fill(-12).Hidden();
    private readonly Box paper = new(Palette.Parchment, new(22));
    private readonly UiNode skies = new UiNode().Fill();
    private readonly UiNode portraitsHolder = new UiNode().Fill();
    private readonly Image rays = Kit.Rays(520, Color.White).Faded(0.8f).Hidden();
    private readonly Box divider = Kit.Divider(200);
    private readonly ParticleEmitter sparkles = Kit.Sparkles(CardWidth, WindowHeight, rate: 7).At(0, 200).Hidden();
    private readonly Label characterNameLabel = new(Fonts.Small.In(Color.White));

    protected BaseCardUI() =>
        this.Sized(CardWidth, CardHeight)
            .With(
                button.With(
                    halo,
                    frame.Fill(),
                    paper.Fill(new(17, WindowHeight, 17, 17)),
                    Window().DockTop(WindowHeight, -16, 16),
                    Kit.Pill()
                        .Sized(224, 58)
                        .At(Anchor.Top, 0, -WindowHeight - 14)
                        .With(characterNameLabel.Fill(new(14, 4))),
                    NameLabel.Sized(TextWidth, 80).At(Anchor.Top, 0, -378),
                    divider.At(Anchor.Top, 0, -426),
                    // Ends well above the stars that sit on the card's lower edge.
                    DescriptionLabel.Sized(TextWidth, 204).At(Anchor.Top, 0, -538),
                    sparkles
                )
            );

    protected Label NameLabel { get; } = new(Fonts.Number.Sized(38));
    protected Label DescriptionLabel { get; } = new(Fonts.Caption.Sized(36));

    /// <summary>The part that gives under a press; whatever is stuck on the card goes here.</summary>
    protected UiNode Face => button;

    protected void ShowRarity(CardRarity rarity)
    {
        frame.Color = divider.Color = rarity.Color;
        paper.Color = rarity.Paper;
        halo.Color = rarity.Color.WithAlpha(0.45f);
        // Set both ways, so a card that is filled again loses the effects if its new rarity has
        // fewer than three stars.
        halo.Active = rays.Active = sparkles.Active = rarity.Shines;
    }

    /// <summary>
    /// The rounded clip holds the skies, rays and portraits; the outline is a sibling, so the clip
    /// doesn't cut it.
    /// </summary>
    private UiNode Window() =>
        new UiNode().With(
            new Box(Palette.Sand)
                .Fill(3)
                .Clipped(22)
                .With(skies, rays, new Box(Color.White.WithAlpha(0.3f), new(Shapes.Round)).Sized(232), portraitsHolder),
            new WindowFrame().Fill()
        );

    /// <summary>
    /// Anchors give each hero an equal upright strip, whatever the window's width: the second of
    /// three spans 1/3 to 2/3. The first element decides the colour.
    /// </summary>
    private static Box Sky(UnitBaseData hero, int index, int count) =>
        new Box(ElementsManager.GetElementColor(hero.elements.FirstOrDefault())).Also(sky =>
            sky.SetAnchors(new((float)index / count, 0), new((index + 1f) / count, 1), Vector2.Zero)
        );

    /// <summary>
    /// A lone hero gets size 300; two get 225 each, 132 apart, and three get 200, 88 apart. The
    /// breathing value grows with the index, so that neighbours differ.
    /// </summary>
    private static Image Portrait(UnitBaseData hero, int index, int count) =>
        new Image(hero.GetSprite())
            .Sized(count == 1 ? 300 : 150 + 150f / count)
            .Pinned(Anchor.Bottom, Spread.Offset(index, count, 264f / count), count == 1 ? -8 : 8)
            .Breathing(1.6f + 0.2f * index);

    private sealed class WindowFrame : UiNode
    {
        protected override void Draw(Painter painter) => painter.StrokeRound(Rect, 26, Shapes.Outline, Palette.Ink);
    }
}
