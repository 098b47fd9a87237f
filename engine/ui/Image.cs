namespace Tallowfen.Engine;

/// <summary>Anything that shows one sprite at a time.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}

/// <summary>A sprite in the interface, as large as fits its rectangle. It starts at the sprite's own size.</summary>
public class Image : UiNode, ITinted, ISpriteHolder
{
    public Image(Sprite? sprite = null)
    {
        Sprite = sprite;
        if (sprite is not null)
            Size = sprite.Size;
    }

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public ImageMode Mode { get; set; }

    public TintMode TintMode { get; set; }

    /// <summary>The share shown, clockwise from the top.</summary>
    public float RadialFill { get; set; } = 1;

    /// <summary>From 0, whole, to 1, eaten away.</summary>
    public float Dissolve { get; set; }

    /// <summary>The width of the edge that a sliced image doesn't stretch.</summary>
    public float SliceBorder { get; set; }

    /// <summary>How far a tiled image's pattern has moved.</summary>
    public Vector2 TileShift { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        var rect = Rect;
        if (Mode == ImageMode.Sliced)
            painter.DrawSliced(Sprite, rect, SliceBorder, Color);
        else if (Mode == ImageMode.Tiled)
            painter.DrawTiled(Sprite, rect, Sprite.Size, TileShift, Color);
        else
        {
            var room = rect.Size / Sprite.Size;
            if (Mode == ImageMode.Fit)
                rect = Rect.Around(rect.Center, Sprite.Size * Math.Min(room.X, room.Y));
            painter.DrawSprite(
                Sprite,
                rect,
                new(Color)
                {
                    TintMode = TintMode,
                    Fill = RadialFill,
                    Dissolve = Dissolve,
                }
            );
        }
    }
}

public enum ImageMode
{
    Fit,
    Stretch,
    Sliced,
    Tiled,
}
