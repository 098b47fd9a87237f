namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

// The grove's origin is the middle of the screen's bottom edge.
public sealed partial class BlessingsEnvironment
{
    private const float Unit = Camera.ScreenUnitsPerWorldUnit;

    private readonly WorldPanel unfocusLayer = new(new Box(Palette.Dim.WithAlpha(0.9f)).Sized(8000))
    {
        SortingLayer = new("Dimming", 1),
    };

    /// <summary>The clearings, in the order in which the goddesses are met.</summary>
    public IReadOnlyList<Node> GoddessesSpawns { get; } =
    [Clearing(-260, 1110), Clearing(260, 1110), Clearing(-260, 470), Clearing(260, 470)];

    // Mirror images carry the grove on where the close-up looks past its edges.
    private void Layout() =>
        this.With(from column in new[] { -1, 0, 1 } from flip in new[] { 1, -1 } select Scenery(column, flip))
            .With(GoddessesSpawns)
            .With(Petals().At(0, 7), unfocusLayer);

    private static Node Clearing(float x, float y) => new Node().At(x / Unit, y / Unit);

    private static SpriteRenderer Scenery(int column, int flip)
    {
        var scenery = new SpriteRenderer(Sprites.Get("Backdrops", "shrines"))
        {
            Order = -10,
            Scale = new(column == 0 ? 1 : -1, flip),
        };
        // They overlap by a hair, so that no seam shows.
        var edges = scenery.Sprite?.Bounds.Expanded(-2) ?? default;
        return scenery.At(column * edges.Width / Unit, flip < 0 ? 2 * edges.Min.Y / Unit : 0);
    }

    private static ParticleEmitter Petals() =>
        new(
            new(Sprites.Get("Ui", "confetti"), Size: 0.13f, Life: 5, Speed: 0.35f)
            {
                Colors = [Color.Rgb(0xF9C4DC), Color.Rgb(0xF29CC4)],
                Area = new(6, 9),
                Gravity = 0.18f,
                Spin = 120,
                EndScale = 0.8f,
            }
        )
        {
            Rate = 4,
            Order = 8,
        };
}
