using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>Tints, greys, silhouettes and washes, each made once.</summary>
internal sealed class ColorFilters
{
    public static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    // Dropping the low bits keeps a colour tween from making a new filter on every frame for ever.
    private const uint ColorMask = 0xFCFCFC;

    private const float WashShare = 0.42f;
    private const float WashGlow = 2.1f;

    private readonly Dictionary<(uint Rgb, int Saturation, TintMode Mode), SKColorFilter> made = [];

    public SKColorFilter? For(Color tint, float saturation, TintMode mode)
    {
        var key = (Rgb: tint.ToArgb() & ColorMask, Saturation: (int)(saturation * 16), mode);
        if (key is (ColorMask, >= 16, not TintMode.Silhouette))
            return null;
        if (!made.TryGetValue(key, out var filter))
            made[key] = filter = Make(tint, saturation, mode);
        return filter;
    }

    /// <summary>The raster with the lowest parts of a cloudy noise cut away.</summary>
    public static SKShader Dissolve(Raster raster, float amount)
    {
        const float sharpness = 30;
        var threshold = float.Lerp(0.2f, 0.8f, amount);
        var frequency = 7 / raster.Size.X;
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 2, 1);
        using var cut = SKColorFilter.CreateColorMatrix([.. new float[18], sharpness, -threshold * sharpness]);
        using var mask = noise.WithColorFilter(cut);
        return SKShader.CreateCompose(raster.Repeating, mask, SKBlendMode.DstIn);
    }

    private static SKColorFilter Make(Color tint, float saturation, TintMode mode)
    {
        if (mode == TintMode.Silhouette)
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToArgb(), SKBlendMode.SrcIn);
        if (mode == TintMode.Multiply && saturation >= 1)
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToArgb(), SKBlendMode.Modulate);

        // A greyed picture takes a greyed tint, or a coloured icon would keep its colour on a greyed card.
        var tinted = new Vector3(tint.R, tint.G, tint.B);
        var color = Vector3.Lerp(new(Vector3.Dot(tinted, Luminance)), tinted, saturation);
        if (mode == TintMode.Multiply)
            return Mix(own: color * saturation, grey: color * (1 - saturation));

        // The further from white, the more of the picture is repainted in the tint, by its brightness.
        var share = WashShare * (1 - Math.Min(color.X, Math.Min(color.Y, color.Z)));
        var kept = 1 - share;
        return Mix(own: new(kept * saturation), grey: color * share * WashGlow + new Vector3(kept * (1 - saturation)));
    }

    /// <summary>Each channel becomes so much of itself plus so much of the pixel's brightness.</summary>
    private static SKColorFilter Mix(Vector3 own, Vector3 grey)
    {
        var matrix = new float[20];
        for (var output = 0; output < 3; output++)
        {
            for (var input = 0; input < 3; input++)
                matrix[output * 5 + input] = grey[output] * Luminance[input] + (input == output ? own[output] : 0);
        }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
