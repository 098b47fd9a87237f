using SkiaSharp;

namespace Tallowfen.Engine;

public sealed partial class Painter
{
    private static readonly SKSamplingOptions Minified = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint spritePaint = new();
    private SKColor paintColor = SKColors.Black;
    private SKColorFilter? paintFilter;
    private SKShader? paintShader;
    private readonly ColorFilters filters = new();

    /// <summary>The magnification that the space has by design, as the world has; smaller scales are taken for passing motion.</summary>
    internal float RestingScale { get; set; } = 1;

    private float CurrentScale => MathF.Sqrt(Math.Abs(transform.GetDeterminant()));

    public void DrawSprite(Sprite sprite, Rect rect, in SpriteStyle style)
    {
        if (style.Fill <= 0 || style.Dissolve >= 1 || !Prepare(rect, style.Tint))
            return;
        var stretch = Math.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        var scale = CurrentScale;
        var raster = RasterOf(sprite, stretch * Math.Max(scale, RestingScale));
        var isMinified = scale < RestingScale * 0.6f && !sprite.IsBackdrop;
        if (
            style is { TintMode: TintMode.Multiply, Fill: >= 1, Dissolve: <= 0 }
            && filters.For(style.Tint, Saturation, style.TintMode) is { } filter
            && raster.FilteredBy(filter) is { } tinted
        )
            DrawRaster(tinted, rect, new(Color.White.WithAlpha(style.Tint.A)), isMinified);
        else
            DrawRaster(raster, rect, style, isMinified);
    }

    // Its clear rim costs as much to fill as the rest, and in a crowd of effects most of a frame's pixels are rim.
    private void DrawContent(Raster raster, SKRect target, SKPaint paint)
    {
        SKRect content = raster.Content;
        var (scaleX, scaleY) = (target.Width / raster.Size.X, target.Height / raster.Size.Y);
        var shown = new SKRect(
            target.Left + content.Left * scaleX,
            target.Top + content.Top * scaleY,
            target.Left + content.Right * scaleX,
            target.Top + content.Bottom * scaleY
        );
        canvas.DrawImage(raster.Image, content, shown, Raster.Smooth, paint);
    }

    /// <summary>Stretches the middle and keeps a border of <paramref name="border"/> units at its size.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, float border, Color tint)
    {
        if (!Prepare(rect, tint))
            return;
        var raster = RasterOf(sprite, RestingScale);
        var unitsPerPixel = sprite.Size / raster.Size;
        var inset = new Vector2(border) / unitsPerPixel;
        var middle = new SKRectI(
            (int)inset.X,
            (int)inset.Y,
            (int)(raster.Size.X - inset.X),
            (int)(raster.Size.Y - inset.Y)
        );
        var target = EnterPixels(rect, unitsPerPixel, Vector2.Zero);
        canvas.DrawImageNinePatch(raster.Image, middle, target, SKFilterMode.Linear, SpritePaint(new(tint)));
    }

    /// <summary>Repeats the sprite at <paramref name="tileSize"/> from the top left corner, moved by <paramref name="shift"/>.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Vector2 tileSize, Vector2 shift, Color tint)
    {
        if (!Prepare(rect, tint))
            return;
        var raster = RasterOf(sprite, tileSize.Y / sprite.Size.Y * RestingScale);
        canvas.DrawRect(EnterPixels(rect, tileSize / raster.Size, shift), SpritePaint(new(tint), raster.Repeating));
    }

    private void DrawRaster(Raster raster, Rect rect, in SpriteStyle style, bool isMinified)
    {
        if (style is not { Fill: >= 1, Dissolve: <= 0 })
            DrawPartly(raster, rect, style);
        else if (isMinified)
            canvas.DrawImage(raster.Image, ToSkia(rect), Minified, SpritePaint(style));
        else if (!raster.IsTrimmed)
            canvas.DrawImage(raster.Image, ToSkia(rect), Raster.Smooth, SpritePaint(style));
        else if (!raster.Content.IsEmpty)
            DrawContent(raster, ToSkia(rect), SpritePaint(style));
    }

    private void DrawPartly(Raster raster, Rect rect, in SpriteStyle style)
    {
        using var dissolving = style.Dissolve > 0 ? ColorFilters.Dissolve(raster, style.Dissolve) : null;
        var paint = SpritePaint(style, dissolving ?? raster.Repeating);
        var target = EnterPixels(rect, rect.Size / raster.Size, Vector2.Zero);
        if (style.Fill >= 1)
            canvas.DrawRect(target, paint);
        else
            canvas.DrawArc(target, -90, 360 * style.Fill, useCenter: true, paint);
    }

    /// <summary>Switches to the raster's own pixels, where its shader lies, and gives the rectangle in them.</summary>
    private SKRect EnterPixels(Rect rect, Vector2 unitsPerPixel, Vector2 shift)
    {
        canvas.Translate(rect.Min.X + shift.X, -rect.Max.Y - shift.Y);
        canvas.Scale(unitsPerPixel.X, unitsPerPixel.Y);
        isTransformApplied = false;
        var (corner, size) = (new Vector2(-shift.X, shift.Y) / unitsPerPixel, rect.Size / unitsPerPixel);
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }

    // Each change to the paint crosses into Skia, and most sprites are drawn with the paint that the last one left.
    private SKPaint SpritePaint(in SpriteStyle style, SKShader? shader = null)
    {
        var color = Color.White.WithAlpha(style.Tint.A * Alpha).ToArgb();
        var filter = filters.For(style.Tint, Saturation, style.TintMode);
        if (color != paintColor)
            spritePaint.Color = paintColor = color;
        if (filter != paintFilter)
            spritePaint.ColorFilter = paintFilter = filter;
        if (shader != paintShader)
            spritePaint.Shader = paintShader = shader;
        return spritePaint;
    }

    private static Raster RasterOf(Sprite sprite, float magnification) =>
        Runtime.Current.Sprites.GetRaster(sprite, magnification);
}
