/*
 * Measures and shapes text with two shared fonts, loaded from the assembly's resources. Measuring
 * adds up remembered letter widths and makes no glyphs, so layouts can be tried cheaply; shaping
 * makes them for drawing. Both set the size of the same font object, so neither may rely on the
 * size it finds there.
 */
using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>One weight of the game's font.</summary>
internal sealed class Typeface
{
    public const float LineHeight = 1.24f;

    /// <summary>How far under the middle of a line its baseline lies, so that capitals look centred.</summary>
    public const float BaselineDrop = 0.36f;

    private const float MeasuringSize = 100;

    private static readonly Typeface Regular = new("Regular.ttf");
    private static readonly Typeface Bold = new("Bold.ttf");

    private readonly SKFont font;
    /// <summary>
    /// Widths at size 1, so one entry serves every size: a letter measured as 55 at size 100 is
    /// kept as 0.55 and counts 22 at size 40.
    /// </summary>
    private readonly Dictionary<char, float> advances = [];

    private Typeface(string resource)
    {
        using var file = SKData.Create(typeof(Typeface).Assembly.GetManifestResourceStream(resource));
        // Linear metrics without hinting let widths grow in proportion to the size, which Measure
        // depends on.
        font = new(SKTypeface.FromData(file))
        {
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
        };
    }

    public static Typeface Of(bool isBold) => isBold ? Bold : Regular;

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var letter in text)
        {
            if (!advances.TryGetValue(letter, out var advance))
            {
                font.Size = MeasuringSize;
                advances[letter] = advance = font.MeasureText([letter]) / MeasuringSize;
            }
            width += advance;
        }
        return width * size;
    }

    /// <summary>None for an empty text.</summary>
    public SKTextBlob? Shape(ReadOnlySpan<char> text, float size)
    {
        font.Size = size;
        return SKTextBlob.Create(text, font);
    }
}
