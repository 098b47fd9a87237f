using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>Tints, greys and silhouettes, each made once.</summary>
internal sealed class ColorFilters
{
    public static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    // Dropping the low bits keeps a colour tween from making a new filter on every frame for ever.
    private const uint ColorMask = 0xFCFCFC;

    private readonly Dictionary<(uint Rgb, int Saturation, bool IsSilhouette), SKColorFilter> made = [];

    public SKColorFilter? For(Color tint, float saturation, bool isSilhouette)
    {
        var key = (Rgb: tint.ToArgb() & ColorMask, Saturation: (int)(saturation * 16), isSilhouette);
        if (key is (ColorMask, >= 16, false))
            return null;
        if (!made.TryGetValue(key, out var filter))
            made[key] = filter = Make(tint, saturation, isSilhouette);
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

    private static SKColorFilter Make(Color tint, float saturation, bool isSilhouette)
    {
        if (isSilhouette || saturation >= 1)
            return SKColorFilter.CreateBlendMode(
                tint.WithAlpha(1).ToArgb(),
                isSilhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate
            );

        var matrix = new float[20];
        var gain = new Vector3(tint.R, tint.G, tint.B);
        for (var output = 0; output < 3; output++)
        {
            for (var input = 0; input < 3; input++)
                matrix[output * 5 + input] =
                    gain[input] * float.Lerp(Luminance[input], input == output ? 1 : 0, saturation);
        }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
