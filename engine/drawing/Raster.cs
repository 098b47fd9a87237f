using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Clear pixels kept around the content, so that smooth sampling at its edge reads the same as before.</summary>
    private const int Margin = 2;

    private SKShader? repeating;
    private Dictionary<SKColorFilter, (int Asked, Raster? Copy)>? filtered;

    public SKImage Image => image;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public SKShader Repeating => repeating ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);

    /// <summary>
    /// The pixels that are not fully clear, with a margin, in pixels from the top left; empty when none are.
    /// Drawing only these leaves the picture as it was, and spares the clear rim that most pictures have.
    /// </summary>
    public SKRectI Content { get; } = ContentOf(image);

    public bool IsTrimmed => Content.Width < image.Width || Content.Height < image.Height;

    /// <summary>
    /// The same pixels with a colour filter applied once, for a sprite that keeps its tint, as an effect does: a filter
    /// drawn with costs the software renderer dearly. None until the filter has been asked for a few times, so that a
    /// tint passing by in a tween makes no copy; none for a large raster, or once it knows enough filters.
    /// </summary>
    public Raster? FilteredBy(SKColorFilter filter)
    {
        const int mostFilters = 8;
        const int askedBeforeCopying = 3;
        const int largestArea = 512 * 512;
        if (image.Width * image.Height > largestArea)
            return null;
        filtered ??= [];
        if (filtered.TryGetValue(filter, out var known) && known.Copy is not null)
            return known.Copy;
        if (known.Asked == 0 && filtered.Count >= mostFilters)
            return null;
        Raster? copy = null;
        if (known.Asked + 1 >= askedBeforeCopying)
        {
            using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
            using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawImage(image, 0, 0, Smooth, paint);
            copy = new Raster(surface.Snapshot());
        }
        filtered[filter] = (known.Asked + 1, copy);
        return copy;
    }

    public void Dispose()
    {
        repeating?.Dispose();
        image.Dispose();
        foreach (var (_, copy) in filtered?.Values ?? Enumerable.Empty<(int, Raster?)>())
            copy?.Dispose();
    }

    private static SKRectI ContentOf(SKImage image)
    {
        var whole = new SKRectI(0, 0, image.Width, image.Height);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.RowBytes != image.Width * 4)
            return whole;

        // Premultiplied, a clear pixel is all zeros.
        var all = pixels.GetPixelSpan<uint>();
        var width = image.Width;
        int top = 0,
            bottom = image.Height - 1;
        while (top <= bottom && !all.Slice(top * width, width).ContainsAnyExcept(0u))
            top++;
        if (top > bottom)
            return SKRectI.Empty;
        while (!all.Slice(bottom * width, width).ContainsAnyExcept(0u))
            bottom--;
        int left = width,
            right = -1;
        for (var y = top; y <= bottom; y++)
        {
            var row = all.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }
        var content = new SKRectI(left - Margin, top - Margin, right + 1 + Margin, bottom + 1 + Margin);
        return SKRectI.Intersect(content, whole);
    }
}
