namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>An enemy's health bar. What it has just lost lingers for a moment, in white.</summary>
public sealed class EntityHealthBar : Renderer
{
    private const float Border = 0.022f;
    private const float LossLingers = 0.35f;

    private readonly Rect frame;
    private readonly bool isLarge;
    private float maxHealth = 1;
    private float fillBeforeLoss;
    private double changedAt;

    /// <param name="size">Its owner's, as a multiple of a common enemy's.</param>
    public EntityHealthBar(float size)
    {
        (frame, isLarge) = (
            Rect.Around(Vector2.Zero, new(0.46f * size * MathF.Sqrt(size), 0.1f * MathF.Sqrt(size))),
            size > 1
        );
        Order = isLarge ? 2 : 0;
        ChooseLayer();
    }

    /// <summary>The share of the bar that is filled.</summary>
    public float Fill { get; private set; } = 1;

    private float LingeringFill =>
        float.Lerp(fillBeforeLoss, Fill, Ease.InCubic.Apply((float)(Time.Elapsed - changedAt) / LossLingers));

    public void Initialize(int maxHealth) => (this.maxHealth, Fill) = (Math.Max(1, maxHealth), 1);

    public void UpdateBar(int currentHealth)
    {
        (fillBeforeLoss, changedAt) = (Math.Max(Fill, LingeringFill), Time.Elapsed);
        Fill = Math.Clamp(currentHealth / maxHealth, 0, 1);
        ChooseLayer();
    }

    protected override void Draw(Painter painter)
    {
        if (isLarge)
        {
            painter.FillRound(frame.Expanded(2 * Border), Shapes.Round, Palette.Ink);
            painter.FillRound(frame.Expanded(Border), Shapes.Round, Palette.Gold);
        }
        painter.FillRound(frame, Shapes.Round, Palette.Ink);
        if (LingeringFill > Fill)
            DrawShare(painter, LingeringFill, Color.White);
        DrawShare(painter, Fill, Palette.Red);
    }

    // Only the large and the wounded show their bars over the crowd, or it would drown in them.
    private void ChooseLayer() => SortingLayer = isLarge || Fill < 1 ? BattleLayers.Readouts : SortingLayer.Default;

    private void DrawShare(Painter painter, float share, Color color)
    {
        var track = frame.Expanded(-Border);
        painter.FillRound(track with { Max = track.Max.WithX(track.Min.X + track.Width * share) }, Shapes.Round, color);
    }
}
