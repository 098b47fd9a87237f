namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>The health bar under an enemy.</summary>
public sealed class EntityHealthBar : Renderer
{
    private const float Border = 0.024f;

    private readonly Rect frame;
    private float maxHealth = 1;

    public EntityHealthBar(float width, float height) => frame = Rect.Around(Vector2.Zero, new(width, height));

    /// <summary>The share of the bar that is filled.</summary>
    public float Fill { get; private set; } = 1;

    public void Initialize(int maxHealth) => (this.maxHealth, Fill) = (Math.Max(1, maxHealth), 1);

    public void UpdateBar(int currentHealth)
    {
        Fill = Math.Clamp(currentHealth / maxHealth, 0, 1);

        // Only the wounded show their bars over the crowd, or it would drown in them.
        SortingLayer = Fill < 1 ? BattleLayers.Readouts : SortingLayer.Default;
    }

    protected override void Draw(Painter painter)
    {
        var track = frame.Expanded(-Border);
        painter.FillRound(frame, Shapes.Round, Palette.Ink);
        painter.FillRound(
            track with
            {
                Max = track.Max.WithX(track.Min.X + track.Width * Fill),
            },
            Shapes.Round,
            Palette.Red
        );
    }
}
