using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>Draws shapes for one node at a time, in that node's space (y up) and with its inherited opacity.</summary>
public sealed partial class Painter
{
    private readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    private readonly SKRoundRect clipShape = new();

    // What the shape paint was last given, as each change to it crosses into Skia.
    private SKColor shapeColor = SKColors.Black;
    private float shapeStroke;
    private SKCanvas canvas = null!;
    private Matrix3x2 screenToPixels;
    private Matrix3x2 transform;
    private bool isTransformApplied;

    internal Painter() { }

    /// <summary>From the space drawn in to the screen. It is the node's own when its drawing begins.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set => (transform, isTransformApplied) = (value, false);
    }

    internal float Alpha { get; set; }
    internal float Saturation { get; set; }

    /// <summary>The part of the screen that can still be drawn on.</summary>
    internal Rect Visible { get; private set; }

    public void FillRound(Rect rect, float radius, Color color)
    {
        if (!Prepare(rect, color))
            return;
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        canvas.DrawRoundRect(ToSkia(rect), radius, radius, ShapePaint(color, strokeWidth: 0));
    }

    /// <summary>The line lies inside the rectangle.</summary>
    public void StrokeRound(Rect rect, float radius, float width, Color color)
    {
        if (!Prepare(rect, color))
            return;
        radius = Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2) - width / 2);
        canvas.DrawRoundRect(ToSkia(rect.Expanded(-width / 2)), radius, radius, ShapePaint(color, width));
    }

    internal void Begin(SKCanvas target, Matrix3x2 toPixels)
    {
        (canvas, screenToPixels, Visible) = (target, toPixels, Screen.Bounds);
        (Transform, Alpha, Saturation) = (Matrix3x2.Identity, 1, 1);
    }

    /// <summary>Limits drawing to a shape, or with <paramref name="cutOut"/> to all but it, until the result is disposed of.</summary>
    internal ClipScope Clip(Rect rect, float radius, bool cutOut = false)
    {
        var scope = new ClipScope(this, canvas.Save(), Visible);
        var operation = cutOut ? SKClipOperation.Difference : SKClipOperation.Intersect;
        ApplyTransform();
        if (radius > 0)
        {
            radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
            clipShape.SetRect(ToSkia(rect), radius, radius);
            canvas.ClipRoundRect(clipShape, operation, antialias: true);
        }
        else
            canvas.ClipRect(ToSkia(rect), operation);
        if (!cutOut)
            Visible = Visible.Intersection(rect.Transformed(Transform));
        return scope;
    }

    internal void DrawText(SKTextBlob text, Vector2 baseline, Color color, float strokeWidth = 0)
    {
        ApplyTransform();
        canvas.DrawText(text, baseline.X, -baseline.Y, ShapePaint(color, strokeWidth));
    }

    internal bool CanSee(Rect rect) => rect.Transformed(Transform).Overlaps(Visible);

    private bool Prepare(Rect rect, Color color)
    {
        if (color.A * Alpha <= 0 || rect.Width <= 0 || rect.Height <= 0 || !CanSee(rect))
            return false;
        ApplyTransform();
        return true;
    }

    // Skia's y points down, so everything is drawn mirrored into a mirrored space.
    private void ApplyTransform()
    {
        if (isTransformApplied)
            return;
        isTransformApplied = true;
        var m = transform * screenToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    private SKPaint ShapePaint(Color color, float strokeWidth)
    {
        if (Saturation < 1)
        {
            var grey = Vector3.Dot(ColorFilters.Luminance, new(color.R, color.G, color.B));
            color = Color.Lerp(new(grey, grey, grey, color.A), color, Saturation);
        }
        var argb = color.WithAlpha(color.A * Alpha).ToArgb();
        if (argb != shapeColor)
            shapePaint.Color = shapeColor = argb;
        if (strokeWidth != shapeStroke)
        {
            shapePaint.IsStroke = strokeWidth > 0;
            shapePaint.StrokeWidth = shapeStroke = strokeWidth;
        }
        return shapePaint;
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    internal readonly struct ClipScope(Painter painter, int saveCount, Rect visible) : IDisposable
    {
        public void Dispose()
        {
            painter.canvas.RestoreToCount(saveCount);
            painter.Visible = visible;
            painter.isTransformApplied = false;
        }
    }
}
