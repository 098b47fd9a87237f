/*
 * Draws a fixed scene of moving sprites and labels with no engine in between, giving the benches a
 * frame time to divide theirs by. The constructor decodes and scales the image and shapes the
 * texts once, so that Draw only places and paints them. The constants, Sprite, TextOf and
 * PositionOf are shared with the engine's version of the scene in DrawingBench, so a change to
 * them alters both.
 */
using SkiaSharp;

namespace Tallowfen.Tools;

/// <summary>The yardstick: 500 moving sprites and 50 outlined labels, drawn straight with Skia.</summary>
internal sealed class BareSkiaLoop : IDisposable
{
    public const int SpriteCount = 500;
    public const int LabelCount = 50;
    public const float SpriteSize = 96;

    public static readonly TextStyle LabelStyle = Fonts.Number.Outlined;

    private readonly SKImage image;
    private readonly SKTextBlob[] texts;
    private readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    /// <summary>
    /// A stroke is centred on the edge of the glyph, so only half of it shows outside: the width is
    /// doubled to leave the wanted outline.
    /// </summary>
    private readonly SKPaint outline = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeWidth = 2 * LabelStyle.Outline * LabelStyle.Size,
    };
    private int frame;

    public BareSkiaLoop()
    {
        using var full = SKBitmap.Decode(Sprite.ToPng());
        // Scales the sprite to the pixels that it covers in the window, so that drawing need not
        // shrink it. On a screen 1080 units wide, 96 * 540 / 1080 gives 48.
        var side = (int)SpriteSize * BenchCommand.Size.Width / Screen.Width;
        using var scaled = full.Resize(new SKSizeI(side, side), new SKSamplingOptions(SKFilterMode.Linear));
        image = SKImage.FromBitmap(scaled);
        using var typeface = SKTypeface.FromStream(typeof(Label).Assembly.GetManifestResourceStream("Bold.ttf"));
        using var font = new SKFont(typeface, LabelStyle.Size);
        texts = [.. Enumerable.Range(0, LabelCount).Select(index => SKTextBlob.Create(TextOf(index), font)!)];
    }

    public static Sprite Sprite => Sprites.Get("Abilities", "100")!;

    public static string TextOf(int index) => $"{1000 + index * 37}";

    /// <summary>Where on the screen a sprite or label is in a frame.</summary>
    public static Vector2 PositionOf(int index, int frame) =>
        new(60 + (index * 97 + frame * 2) % 960, 60 + (index * 193 + frame * 3) % 1800);

    public void Draw(GameWindow window)
    {
        frame++;
        var canvas = window.BeginFrame();
        canvas.Clear(SKColors.DarkSlateBlue);
        canvas.Save();
        canvas.Scale((float)BenchCommand.Size.Width / Screen.Width);
        for (var i = 0; i < SpriteCount; i++)
        {
            var at = PositionOf(i, frame);
            canvas.Save();
            // Moves first and turns second, with the rectangle centred on the origin, so the
            // sprite spins about its own middle.
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(i + frame);
            canvas.DrawImage(
                image,
                SKRect.Create(-SpriteSize / 2, -SpriteSize / 2, SpriteSize, SpriteSize),
                new SKSamplingOptions(SKFilterMode.Linear)
            );
            canvas.Restore();
        }
        for (var i = 0; i < LabelCount; i++)
        {
            var at = PositionOf(i, frame);
            // The outline goes first, so that the fill covers the half of the stroke that falls
            // inside the glyph.
            canvas.DrawText(texts[i], at.X, at.Y, outline);
            canvas.DrawText(texts[i], at.X, at.Y, fill);
        }
        canvas.Restore();
        window.Present();
        window.Finish();
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[image, fill, outline, .. texts])
            part.Dispose();
    }
}
