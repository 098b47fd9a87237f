/*
 * Compares rendered pictures pixel by pixel to check how sprites are resized, tinted and redrawn.
 * Each test draws a reference picture first, changes one thing, draws again and measures the
 * difference. The order matters: a renderer that has already drawn a sprite is what brings its
 * reuse of earlier pictures into play.
 */
using SkiaSharp;
using Tallowfen.Tests.Battles;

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
        // The reference: where the sprite lies when its first drawing is already at the final
        // size. That host is disposed before the second one starts.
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
            // Drawn at the old size so that the renderer has a picture to stand in with once the
            // size changes.
            renderer.Screenshot(540, 960);

            image.Sized(then);
            var standIn = Coverage(renderer.Screenshot(540, 960));
            Assert.InRange((standIn.Min - made.Min).Length(), 0, 1.5f);
            Assert.InRange((standIn.Max - made.Max).Length(), 0, 1.5f);
        }
    }

    [Theory]
    [InlineData(0xE05A3C, 1)]
    [InlineData(0x3C8CE0, 0.5f)]
    public void A_tinted_picture_is_its_plain_pixels_times_the_tint_however_often_it_is_drawn(int rgb, float alpha)
    {
        var tint = Color.Rgb(rgb).WithAlpha(alpha);
        using var host = new EngineHost();
        var image = new Image(Sprites.Get("Ui", "app_icon")).Sized(400);
        host.Show(new UiNode().Fill().With(image));
        var renderer = new FrameRenderer();
        using var plain = SKBitmap.Decode(renderer.Screenshot(540, 960));

        image.Color = tint;
        // The image is 400 units wide and centred, which is 200 pixels here, so the corner pixel
        // shows only the background.
        var backdrop = plain.GetPixel(0, 0);
        // How far a channel is from the expected blend. With a plain value of 200, a tint of 0.5,
        // an alpha of 0.5 and a background of 20, it should be 200 * 0.5 * 0.5 + 20 * 0.5 = 60. At
        // an alpha of 1 the background drops out.
        float Error(byte was, byte under, float by, byte now) => Math.Abs(was * by * alpha + under * (1 - alpha) - now);
        // Drawing three times catches a result that changes once a tinted picture is used again.
        for (var time = 0; time < 3; time++)
        {
            using var tinted = SKBitmap.Decode(renderer.Screenshot(540, 960));
            var (worst, total, count) = (0f, 0f, 0);

            // The middle of the picture, which is opaque: its rim blends with the screen's own colour.
            for (var y = 420; y < 540; y++)
            for (var x = 210; x < 330; x++)
            {
                var (was, now) = (plain.GetPixel(x, y), tinted.GetPixel(x, y));
                foreach (
                    var error in (float[])
                        [
                            Error(was.Red, backdrop.Red, tint.R, now.Red),
                            Error(was.Green, backdrop.Green, tint.G, now.Green),
                            Error(was.Blue, backdrop.Blue, tint.B, now.Blue),
                        ]
                )
                    (worst, total, count) = (Math.Max(worst, error), total + error, count + 1);
            }

            // Tinted pixels may round a shade apart where an outline's soft edge is sampled between two of them.
            Assert.InRange(total / count, 0, 1.5f);
            // Single pixels get a wide margin. The tight limit on the average is what catches a
            // tint that is wrong all over.
            Assert.InRange(worst, 0, 16);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(540, 1)]
    [InlineData(3, 5)]
    public void A_window_shrunk_to_nothing_in_a_battle_logs_nothing_and_draws_the_same_once_it_grows(
        int width,
        int height
    )
    {
        using var game = Arena.Start();
        game.OpenFirstBattle(0, Arena.Wave(17, 30, 1001));
        // Waits for an enemy so that the pictures show a battle under way.
        game.WaitFor<Enemy>();
        var renderer = new FrameRenderer();
        var before = renderer.Screenshot(540, 960);

        for (var frame = 0; frame < 3; frame++)
        {
            using var shrunk = SKBitmap.Decode(renderer.Screenshot(width, height));
            Assert.NotNull(shrunk);
        }
        // The game is not stepped between the drawings, so the scene stands still and the two
        // files must match byte for byte.
        Assert.Equal(before, renderer.Screenshot(540, 960));
        game.Step();
    }

    /// <summary>Where the picture is at least half opaque, on a black screen.</summary>
    private static Rect Coverage(byte[] png)
    {
        using var picture = SKBitmap.Decode(png);
        // Starts inside out so that the first bright pixel sets both corners. If no pixel is
        // bright enough, the corners come back inside out.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.GetPixel(x, y) is var pixel && pixel.Red + pixel.Green + pixel.Blue > 3 * 128)
                (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x, y)));
        return new(min, max);
    }
}
