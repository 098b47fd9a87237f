using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Tallowfen.Engine;

/// <summary>A vector picture. One of its units is one screen unit, and its origin is its pivot in the world.</summary>
public sealed partial class Sprite
{
    private const float BackdropArea = 1_500_000;

    private readonly string path;
    private readonly Lock gate = new();
    private readonly Dictionary<int, Raster> rasters = [];
    private float rasterDensity;

    internal Sprite(string path)
    {
        this.path = path;
        Id = Path.GetFileNameWithoutExtension(path);
        var box = ViewBox()
            .Match(File.ReadAllText(path))
            .Groups[1]
            .Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (
            box.Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray()
            is not [var left, var top, var width, var height]
        )
            throw new InvalidDataException($"The picture {Id} has no view box.");
        Bounds = new(new(left, -top - height), new(left + width, -top));
    }

    public string Id { get; }

    /// <summary>Around the pivot, y up.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>Where its origin lies, as a share of its size.</summary>
    public Vector2 Pivot => -Bounds.Min / Size;

    /// <summary>Fills the screen, so its pixels are too many to keep for ever or to make at several sizes.</summary>
    internal bool IsBackdrop => Bounds.Width * Bounds.Height > BackdropArea;

    /// <summary>A PNG file's bytes, one pixel to a unit.</summary>
    public byte[] ToPng()
    {
        using var raster = Rasterise(1);
        using var png = raster.Image.Encode();
        return png.ToArray();
    }

    /// <summary>Pixels for showing the picture at a magnification. They come in half-octave steps, each made once.</summary>
    internal Raster GetRaster(float density, float magnification)
    {
        var level = IsBackdrop ? 0 : Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(magnification * 0.95f)), -6, 4);
        lock (gate)
        {
            if (density != rasterDensity)
                DropRasters();
            rasterDensity = density;
            if (!rasters.TryGetValue(level, out var raster))
                rasters[level] = raster = Rasterise(density * MathF.Pow(2, level / 2f));
            return raster;
        }
    }

    internal void DropRasters()
    {
        lock (gate)
        {
            foreach (var raster in rasters.Values)
                raster.Dispose();
            rasters.Clear();
        }
    }

    private Raster Rasterise(float scale)
    {
        scale = Math.Min(scale, (IsBackdrop ? 4096 : 2048) / Math.Max(Size.X, Size.Y));
        var info = new SKImageInfo(
            (int)MathF.Ceiling(Size.X * scale),
            (int)MathF.Ceiling(Size.Y * scale),
            SKColorType.Rgba8888
        );
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var drawing = SKSvg.CreateFromFile(path);
            var picture = drawing.Picture ?? throw new InvalidDataException($"The picture {Id} cannot be read.");
            canvas.Clear();
            canvas.Scale(info.Width / picture.CullRect.Width, info.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        bitmap.SetImmutable();
        return new(SKImage.FromBitmap(bitmap));
    }

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBox();
}
