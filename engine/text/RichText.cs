/*
 * Cuts a text at its tags into spans that each carry a complete look. One current look is changed
 * by each tag; there is no stack, so a closing tag goes back to the style's own look and not to
 * that of an enclosing tag. The list holds at least one span, which TextLayout needs for the
 * height of empty lines.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowfen.Engine;

/// <summary>A stretch of text in one look. Without a colour it takes the label's.</summary>
internal readonly record struct TextSpan(string Text, Color? Color, bool IsBold, float Size);

/// <summary>Reads the tags b, color=#RRGGBB and size=80% or size=40. A tag left open holds to the end.</summary>
internal static partial class RichText
{
    public static List<TextSpan> Parse(string text, TextStyle style)
    {
        var plain = new TextSpan(text, null, style.IsBold, style.Size);
        if (!text.Contains('<'))
            return [plain];

        var spans = new List<TextSpan>();
        var (look, from) = (plain, 0);
        foreach (Match tag in Tag().Matches(text))
        {
            spans.Add(look with { Text = text[from..tag.Index] });
            from = tag.Index + tag.Length;
            var value = tag.Groups[2].Value;
            // At a style size of 50, size=80% gives 40. A size that can't be read ends in the last
            // case, like /size, and restores the style's size.
            look = tag.Groups[1].Value switch
            {
                "b" => look with { IsBold = true },
                "/b" => look with { IsBold = plain.IsBold },
                "color" => look with { Color = Color.TryParse(value, out var color) ? color : null },
                "/color" => look with { Color = null },
                "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) => look with
                {
                    Size = value.EndsWith('%') ? plain.Size * size / 100 : size,
                },
                _ => look with { Size = plain.Size },
            };
        }
        spans.Add(look with { Text = text[from..] });
        return spans;
    }

    /// <summary>
    /// Anything else in angle brackets stays in the text as written.
    /// </summary>
    [GeneratedRegex("<(/?(?:b|color|size))(?:=([^>]+))?>")]
    private static partial Regex Tag();
}
