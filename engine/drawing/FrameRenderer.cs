using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>Draws the running game, the world and then the canvases, letterboxed into any Skia canvas.</summary>
public sealed class FrameRenderer
{
    private static readonly SKColor Letterbox = new(0x2E, 0x24, 0x38);

    private readonly Painter painter = new();

    /// <summary>Where the virtual screen lies in a window of this size, y down.</summary>
    public static Rect Viewport(Vector2 windowSize)
    {
        var scale = Math.Min(windowSize.X / Screen.Width, windowSize.Y / Screen.Height);
        return Rect.Around(windowSize / 2, Screen.Size * scale);
    }

    public static Vector2 WindowToScreen(Vector2 point, Vector2 windowSize)
    {
        var viewport = Viewport(windowSize);
        var share = (point - viewport.Min) / viewport.Size;
        return new Vector2(share.X, 1 - share.Y) * Screen.Size;
    }

    /// <summary>
    /// Has the next frame drawn build the driver's programs for every way of drawing a sprite, so that no screen waits
    /// for them later. That frame is slow, so ask while a cover hides the screen and the game is waiting anyway.
    /// </summary>
    public static void WarmUpProgramsSoon() => Runtime.Current.DrawList.ProgramsWanted = true;

    /// <summary>Starts making every sprite's pixels in the background, for a window of this size.</summary>
    public static void WarmUp(int width, int height)
    {
        TrySetDensity(Viewport(new(width, height)));
        Runtime.Current.Sprites.StartRasterising();
    }

    /// <summary>Draws on the CPU and gives a PNG file's bytes.</summary>
    public byte[] Screenshot(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    public void Draw(SKCanvas target, int width, int height)
    {
        var viewport = Viewport(new(width, height));
        var scale = viewport.Width / Screen.Width;
        target.Clear(Letterbox);
        if (!TrySetDensity(viewport))
            return;

        if (Runtime.Current.DrawList.ProgramsWanted)
        {
            Runtime.Current.DrawList.ProgramsWanted = false;
            Painter.WarmUpPrograms(target);
        }
        painter.Begin(target, new(scale, 0, 0, -scale, viewport.Min.X, viewport.Max.Y));
        using var frame = painter.Clip(Screen.Bounds, 0);
        try
        {
            DrawWorld();
            foreach (var canvas in Runtime.Current.DrawList.Canvases)
                DrawTree(painter, canvas, Matrix3x2.Identity, 1, 1);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    internal static void DrawTree(Painter painter, Node node, in Matrix3x2 toScreen, float alpha, float saturation)
    {
        alpha *= node.Alpha;
        if (!node.Active || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        var widget = node as UiNode;
        saturation *= widget?.Saturation ?? 1;
        var transform = node.WorldMatrix * toScreen;
        (painter.Transform, painter.Alpha, painter.Saturation) = (transform, alpha, saturation);

        // The items of a long list are skipped whole; the margin is for badges that stick out.
        if (widget is { Parent: LayoutGroup } && !painter.CanSee(widget.Rect.Expanded(200)))
            return;
        node.Draw(painter);

        painter.Transform = transform;
        using Painter.ClipScope? clip = widget?.ClipRadius is { } radius ? painter.Clip(widget.Rect, radius) : null;
        for (var i = 0; i < node.Children.Count; i++)
            DrawTree(painter, node.Children[i], toScreen, alpha, saturation);
    }

    /// <summary>
    /// Sets the pixels per screen unit for a viewport, and says whether it has room for a picture at all. A window
    /// shrunk to nothing has none: it is left blank, and the pictures made for its last real size are kept for when it
    /// grows again. The density goes in steps, so that dragging the window's edge doesn't remake every picture on every
    /// frame.
    /// </summary>
    private static bool TrySetDensity(Rect viewport)
    {
        var density = MathF.Ceiling(viewport.Width / Screen.Width * 16 - 0.01f) / 16;
        if (density <= 0)
            return false;
        Runtime.Current.Sprites.Density = density;
        return true;
    }

    private void DrawWorld()
    {
        var toScreen = Camera.Main.WorldToScreenMatrix;
        foreach (var renderer in Runtime.Current.DrawList.SortRenderers())
        {
            var alpha = 1f;
            for (Node? node = renderer; node is not null; node = node.Parent)
                alpha *= node.Alpha;
            if (alpha <= 0)
                continue;
            (painter.Transform, painter.Alpha, painter.Saturation) = (renderer.WorldMatrix * toScreen, alpha, 1);
            painter.RestingScale = Camera.ScreenUnitsPerWorldUnit;
            renderer.Draw(painter);
        }
        painter.RestingScale = 1;
    }
}
