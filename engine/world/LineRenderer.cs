/*
 * Draws in a space that starts at one end point with X running towards the other, so the node's
 * own position plays no part.
 */
namespace Tallowfen.Engine;

/// <summary>A band between two world points, with a horizontal strip of art repeated along it.</summary>
public sealed class LineRenderer(float width) : Renderer, ITinted, ISpriteHolder
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    public float Width { get; set; } = width;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        var along = (To - From).Normalized();
        painter.Transform =
            new Matrix3x2(along.X, along.Y, -along.Y, along.X, From.X, From.Y) * Camera.Main.WorldToScreenMatrix;
        var band = new Rect(new(0, -Width / 2), new(Vector2.Distance(From, To), Width / 2));
        // Scales the art to fill the band's width: a 64 by 32 sprite at width 0.5 gives 1 by 0.5.
        painter.DrawTiled(Sprite, band, Sprite.Size * (Width / Sprite.Size.Y), Vector2.Zero, Color);
    }
}
