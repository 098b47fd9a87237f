using SkiaSharp;

namespace Tallowfen.Engine;

public sealed partial class Painter
{
    private const int WarmUpSize = 128;

    // The driver builds its programs for a picture whose sides are powers of two apart from those for one whose sides
    // are not, as most sprites' are not.
    private static readonly int[] SpotSides = [64, 50];

    /// <summary>
    /// Draws a picture in each of the ways that sprites are drawn, on a hidden surface of the same graphics context, so
    /// that the driver builds its programs for them now rather than on the frame where one is first seen.
    /// </summary>
    internal static void WarmUpPrograms(SKCanvas target)
    {
        if (target.Context is not { } context)
            return;
        var info = new SKImageInfo(WarmUpSize, WarmUpSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(context, false, info, 0, GRSurfaceOrigin.BottomLeft);
        if (surface is null)
            return;
        var painter = new Painter();
        painter.Begin(surface.Canvas, new(1, 0, 0, -1, 0, WarmUpSize));
        foreach (var side in SpotSides)
        {
            using var raster = Spot(side);
            painter.DrawEachWay(raster);
            surface.Flush();
        }
    }

    private void DrawEachWay(Raster raster)
    {
        Rect whole = new(Vector2.Zero, new(WarmUpSize)),
            spot = Rect.Around(whole.Center, new(48));
        Matrix3x2[] poses =
        [
            Matrix3x2.Identity,
            Matrix3x2.CreateScale(0.3f, whole.Center),
            Matrix3x2.CreateRotation(0.5f, whole.Center) * Matrix3x2.CreateScale(1.2f, whole.Center),
        ];
        SpriteStyle[] styles =
        [
            new(Color.White),
            new(new Color(1, 0.8f, 0.3f)),
            new(new Color(0.5f, 0.9f, 1, 0.5f)) { TintMode = TintMode.Wash },
            new(Color.White) { TintMode = TintMode.Silhouette },
            new(Color.White) { Fill = 0.6f },
            new(Color.White) { Dissolve = 0.4f },
        ];
        foreach (var pose in poses)
        foreach (var style in styles)
        foreach (var isMinified in (bool[])[false, true])
        {
            Transform = pose;
            if (Prepare(spot, style.Tint))
                DrawRaster(raster, spot, style, isMinified);
        }
        Transform = Matrix3x2.Identity;
        canvas.DrawImageNinePatch(
            raster.Image,
            new SKRectI(16, 16, 32, 32),
            SKRect.Create(WarmUpSize, WarmUpSize),
            SKFilterMode.Linear,
            SpritePaint(new(Color.White))
        );
        canvas.DrawRect(SKRect.Create(WarmUpSize, WarmUpSize), SpritePaint(new(Color.White), raster.Repeating));
    }

    private static Raster Spot(int side)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear();
            canvas.DrawCircle(side / 2f, side / 2f, side * 0.44f, paint);
        }
        bitmap.SetImmutable();
        return new(SKImage.FromBitmap(bitmap));
    }
}
