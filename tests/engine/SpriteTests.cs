using SkiaSharp;

namespace Tallowfen.Tests.Engine;

public sealed class SpriteTests
{
    [Theory]
    [InlineData(800, 250)]
    [InlineData(250, 800)]
    public void While_a_new_size_is_made_in_the_background_another_stands_in_exactly_where_it_goes(
        float first,
        float then
    )
    {
        Rect made;
        using (var host = new EngineHost())
        {
            host.Show(new UiNode().Fill().With(new Image(Sprites.Get("Ui", "dot")).Sized(then)));
            made = Coverage(new FrameRenderer().Screenshot(540, 960));
        }

        using (var host = new EngineHost())
        {
            FrameRenderer.WarmUp(540, 960);
            var renderer = new FrameRenderer();
            var image = new Image(Sprites.Get("Ui", "dot")).Sized(first);
            host.Show(new UiNode().Fill().With(image));
            renderer.Screenshot(540, 960);

            image.Sized(then);
            var standIn = Coverage(renderer.Screenshot(540, 960));
            Assert.InRange((standIn.Min - made.Min).Length(), 0, 1.5f);
            Assert.InRange((standIn.Max - made.Max).Length(), 0, 1.5f);
        }
    }

    /// <summary>Where the picture is at least half opaque, on a black screen.</summary>
    private static Rect Coverage(byte[] png)
    {
        using var picture = SKBitmap.Decode(png);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.GetPixel(x, y) is var pixel && pixel.Red + pixel.Green + pixel.Blue > 3 * 128)
                (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x, y)));
        return new(min, max);
    }
}
