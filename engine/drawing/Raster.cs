using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKShader? repeating;

    public SKImage Image => image;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public SKShader Repeating => repeating ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);

    public void Dispose()
    {
        repeating?.Dispose();
        image.Dispose();
    }
}
