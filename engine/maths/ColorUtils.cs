/*
 * Turns a hex colour string into a Color by cutting it into pairs of digits, each parsed as one
 * byte.
 */
using System.Globalization;

namespace Tallowfen.Engine;

public static class ColorUtils
{
    /// <summary>Reads RRGGBB or AARRGGBB, with or without a leading hash sign.</summary>
    public static Color ColorFromHex(string? hex)
    {
        if (string.IsNullOrWhiteSpace(hex))
            throw new ArgumentException("Hex string cannot be null or empty.");
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        return digits.Length switch
        {
            6 => Color.FromBytes(Pair(0), Pair(1), Pair(2)),
            8 => Color.FromBytes(Pair(1), Pair(2), Pair(3), Pair(0)),
            _ => throw new ArgumentException("Hex string must be 6 (RRGGBB) or 8 (AARRGGBB) characters long."),
        };

        // The index counts pairs, not characters: in "80FF0000" Pair(0) is the alpha, 128, and
        // Pair(1) the red, 255.
        byte Pair(int index) => byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber);
    }
}
