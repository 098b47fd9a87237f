/*
 * Holds a colour as four floats and converts it from bytes, packed integers and mark-up text, and
 * to vectors for blending or a packed integer for output. Channels are not clamped when a colour
 * is made, only when ToArgb packs it. Text puts alpha last, while ToArgb puts it in the top byte.
 */
using System.Globalization;

namespace Tallowfen.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color Rgb(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a web colour name.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        // A failed parse leaves white, which a caller that ignores the result will use.
        color = White;
        if (string.IsNullOrEmpty(html))
            return false;
        if (html[0] != '#')
        {
            var named = System.Drawing.Color.FromName(html);
            if (named.IsKnownColor)
                color = FromBytes(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }

        // Short forms double each digit: "#F80" becomes "FF8800", then "FF8800FF" with opaque
        // alpha. Other lengths fail the check for eight digits.
        var digits = html.Length <= 5 ? string.Concat(html.Skip(1).Select(digit => $"{digit}{digit}")) : html[1..];
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        color = Rgb((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f);
        return true;
    }

    /// <summary>
    /// The amount is not clamped, so 1.5 goes past the second colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal static Color FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    internal Vector4 ToVector() => new(R, G, B, A);

    internal uint ToArgb() => (Byte(A) << 24) | (Byte(R) << 16) | (Byte(G) << 8) | Byte(B);

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
