/*
 * Builds the node tree of the crafting screen and holds the parts that the ritual later drives.
 * Layout only joins nodes that the field initializers have made: the circle, with its slots,
 * lights and particles, and the controls go under content, while the white overlay, the popups and
 * the help go under Popups. The ritual then fades, moves and switches the same nodes through their
 * fields.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

public sealed partial class RuneCraftingController
{
    private const float PointsRadius = 300;

    private readonly UiNode content = new();
    /// <summary>
    /// Docked at 1190 on a screen of the least height, and further by half of any height beyond
    /// that: 200 more gives 1290. The height is read once, as the field is made.
    /// </summary>
    private readonly UiNode inventoryTarget = new UiNode().DockTop(1190 + (Screen.Height - Screen.MinHeight) / 2);
    private readonly RuneCraftingSlot[] runeSlots = [.. Enumerable.Range(0, MaxRecipeSize).Select(Point)];
    /// <summary>
    /// Where the ritual's runes meet and where the result appears. It also owns the sequence that
    /// moves the runes, so EndRitual can stop the sequence and clear away the result through this
    /// one node.
    /// </summary>
    private readonly UiNode craftingSpawnPosition = new UiNode().Sized(240);
    private readonly Image pentagram = Pentagram();
    private readonly UiNode pentagramGlow = new UiNode().With(
        Kit.Glow(1400, Palette.Purple),
        Pentagram(),
        Kit.Glow(800, Palette.Cream)
    );
    private readonly UiNode craftingVFX = new UiNode().With(
        Kit.Sparkles(760, 760, rate: 45),
        new UiNode().Spinning(1.2f).With(RuneSparks.Create(speed: 560).Also(sparks => sparks.Rate = 50))
    );
    /// <summary>
    /// The lights behind a result. Flash turns them on whatever the outcome, and Reveal turns them
    /// off again for a failure.
    /// </summary>
    private readonly UiNode craftingResultVFX = new();
    private readonly ParticleEmitter resultSparks = RuneSparks.Create(speed: 380, life: 1.1f);
    private readonly ParticleEmitter craftingFailureVFX = Smoke();
    private readonly KitButton craftButton = Kit.Button("craft", ButtonStyle.Primary).Sized(350, 132);
    private readonly UiNode chances = new();
    private readonly Label successChanceLabel = new(Fonts.Small.Sized(36).Outlined);
    private readonly Label rarityChanceLabel = new(Fonts.Small.Sized(36).Outlined);
    private readonly InfoMessage message = new();
    /// <summary>
    /// Does two jobs in the ritual: its fade to white covers the emptying of the slots, and its
    /// CatchesPointer keeps presses from what lies under it.
    /// </summary>
    private readonly Box craftingFullScreenOverlay = new(Color.White);
    private readonly UiNode popupCanvas = new();
    private readonly RuneCraftingHelpPopup helpPopup = new();

    /// <summary>What lies over the whole menu. The section places it, among its popups.</summary>
    public UiNode Popups { get; } = new();

    private void Layout()
    {
        var circle = new UiNode()
            .At(Anchor.Center, 0, 10)
            .With(Kit.Picture("Backdrops", "crafting"), Kit.Sparkles(1000, 900, rate: 2))
            .With(Pentagram().Faded(0.22f).Also(unlit => unlit.Saturation = 0.4f), pentagram, pentagramGlow)
            .With(runeSlots)
            .With(craftingVFX, craftingResultVFX.With(Kit.Rays(560), Kit.Glow(380, Palette.Cream), resultSparks))
            .With(craftingFailureVFX, craftingSpawnPosition, message);
        var controls = new UiNode()
            .At(Anchor.Bottom, 0, 112)
            .With(
                craftButton,
                chances.With(Plaque(successChanceLabel).At(-356, 0), Plaque(rarityChanceLabel).At(356, 0))
            );
        this.Fill().With(content.Fill().On(new Box(Palette.Ink).Solid()).With(inventoryTarget.With(circle, controls)));
        Popups.Fill().With(craftingFullScreenOverlay.Fill(), popupCanvas.Fill(), helpPopup);
    }

    private static Image Pentagram() => Kit.Picture(BlessingsManager.Atlas, "pentagram");

    // Clockwise from the top.
    private static RuneCraftingSlot Point(int index)
    {
        // Index 0 gives (0, 300). If MaxRecipeSize were 5, index 1 would turn by -72 degrees, to
        // about (285, 93).
        var place = Vector2.UnitY.Rotated(-360f * index / MaxRecipeSize) * PointsRadius;
        return new RuneCraftingSlot().At(place.X, place.Y);
    }

    private static Box Plaque(Label label) => Kit.Card(Palette.Slate).Sized(320, 124).With(label.Fill(new(14, 8)));

    private static ParticleEmitter Smoke() =>
        new(
            new(Sprites.Get(Spawnable.Atlas, "smoke"), Size: 220, Life: 1.5f, Speed: 300)
            {
                Colors = [Palette.Parchment, Palette.Grey, Palette.Faint],
                Area = new(90),
                Gravity = -160,
                EndScale = 0.1f,
            }
        );
}
