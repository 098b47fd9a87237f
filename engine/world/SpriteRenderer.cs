namespace Tallowfen.Engine;

/// <summary>A sprite in the world, with its pivot at the node's position.</summary>
public class SpriteRenderer(Sprite? sprite = null) : Renderer, ITinted, ISpriteHolder
{
    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;

    public TintMode TintMode { get; set; }

    /// <summary>The share shown, clockwise from the top.</summary>
    public float RadialFill { get; set; } = 1;

    /// <summary>From 0, whole, to 1, eaten away.</summary>
    public float Dissolve { get; set; }

    /// <summary>Inside the camera's view, whether or not frames are being drawn.</summary>
    public bool IsVisible => IsActiveInHierarchy && LocalBounds.Transformed(WorldMatrix).Overlaps(Camera.Main.View);

    private Rect LocalBounds =>
        Sprite is null
            ? default
            : new(
                Sprite.Bounds.Min / Camera.ScreenUnitsPerWorldUnit,
                Sprite.Bounds.Max / Camera.ScreenUnitsPerWorldUnit
            );

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(
                Sprite,
                LocalBounds,
                new(Color)
                {
                    TintMode = TintMode,
                    Fill = RadialFill,
                    Dissolve = Dissolve,
                }
            );
    }
}
