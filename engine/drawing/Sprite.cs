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
    private readonly object gate = new();
    private readonly Dictionary<int, Raster> rasters = [];
    private readonly HashSet<int> making = [];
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

    internal bool HasPixels
    {
        get
        {
            lock (gate)
                return rasters.Count > 0 || making.Count > 0;
        }
    }

    /// <summary>Pixels come in half-octave steps of magnification, each made once; a backdrop has one size only.</summary>
    internal int LevelOf(float magnification) =>
        IsBackdrop ? 0 : Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(magnification * 0.95f)), -6, 4);

    /// <summary>The pixels at the level if they are made, or else those of the nearest level that is, or none.</summary>
    internal Raster? ReadyRaster(float density, int level, out bool isExact)
    {
        lock (gate)
        {
            KeepTo(density);
            isExact = rasters.TryGetValue(level, out var raster);
            if (isExact)
                return raster;

            // A larger one is sharper than a smaller one at the same distance.
            var nearest = int.MaxValue;
            foreach (var (other, pixels) in rasters)
                if (Math.Abs(2 * (other - level)) - Math.Sign(other - level) < nearest)
                    (nearest, raster) = (Math.Abs(2 * (other - level)) - Math.Sign(other - level), pixels);
            return raster;
        }
    }

    /// <summary>The pixels at the level, made here and now when they are not yet, or awaited when they are being made.</summary>
    internal Raster GetRaster(float density, int level)
    {
        lock (gate)
        {
            while (making.Contains(level))
                Monitor.Wait(gate);
            KeepTo(density);
            if (rasters.TryGetValue(level, out var ready))
                return ready;
            making.Add(level);
        }

        // Only the drawing thread moves the density on, and it is here.
        return Make(density, level) ?? throw new InvalidOperationException($"The pixels of {Id} were let go.");
    }

    /// <summary>Makes the pixels at the level ahead of need, on any thread; those of a density gone by are let go.</summary>
    internal void Prepare(float density, int level)
    {
        lock (gate)
        {
            if (rasters.Count == 0 && making.Count == 0)
                rasterDensity = density;
            if (density != rasterDensity || rasters.ContainsKey(level) || !making.Add(level))
                return;
        }
        Make(density, level);
    }

    private Raster? Make(float density, int level)
    {
        Raster? made = null;
        try
        {
            made = Rasterise(density * MathF.Pow(2, level / 2f));
        }
        finally
        {
            lock (gate)
            {
                making.Remove(level);
                Monitor.PulseAll(gate);
                if (made is not null && density == rasterDensity)
                    rasters[level] = made;
                else
                {
                    made?.Dispose();
                    made = null;
                }
            }
        }
        return made;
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

    private void KeepTo(float density)
    {
        if (density == rasterDensity)
            return;
        DropRasters();
        rasterDensity = density;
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

    /// <summary>
    /// Reads and draws a tiny picture on the calling thread. The first picture read in a process waits for the reader
    /// to start, which takes longer than most pictures do; on another thread, at once, that is spent beside the rest.
    /// </summary>
    public static void WarmUpReader()
    {
        const string tiny = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
            <defs>
            <linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
            </defs>
            <g opacity="0.5">
            <path d="M1 1H7V7Z" fill="url(#g)" stroke="#000" stroke-width="1"/><circle cx="4" cy="4" r="2"/>
            </g>
            </svg>
            """;
        using var drawing = SKSvg.CreateFromSvg(tiny);
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888));
        using var canvas = new SKCanvas(bitmap);
        if (drawing.Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBox();
}
