/*
 * Breaks spans into words, sets these on lines and adds up the size, all in the constructor. Label
 * builds one layout per font size it tries and reads Size or FitsIn, which needs only measuring.
 * Draw makes the glyphs of each run when first needed and keeps them until Dispose.
 */
using SkiaSharp;

namespace Tallowfen.Engine;

/// <summary>Rich text broken into lines at its spaces. Glyphs are only made if it is ever drawn.</summary>
internal sealed class TextLayout : IDisposable
{
    private readonly List<Line> lines = [new()];
    private readonly float scale;

    public TextLayout(List<TextSpan> spans, float scale, float wrapWidth)
    {
        this.scale = scale;
        // Collects pieces across spans, so a change of look inside a word is no place to break it.
        var word = new List<TextSpan>();
        foreach (var span in spans)
        {
            for (int from = 0, to; from < span.Text.Length; from = to)
            {
                // Each piece keeps the space that ends it: "to be\nor" is cut into "to ", "be" and
                // "or".
                to = span.Text.IndexOfAny([' ', '\n'], from) is var gap and >= 0 ? gap + 1 : span.Text.Length;
                word.Add(span with { Text = span.Text[from..to].TrimEnd('\n'), Size = span.Size * scale });
                if (span.Text[to - 1] is ' ' or '\n')
                    Place(word, wrapWidth);
                if (span.Text[to - 1] == '\n')
                    lines.Add(new());
            }
        }
        Place(word, wrapWidth);
        foreach (var line in lines)
        {
            // Happens for an empty text and after a final line break; the line still needs a
            // height.
            if (line.Runs.Count == 0)
                line.FontSize = spans[0].Size * scale;
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.FontSize * Typeface.LineHeight);
        }
    }

    public Vector2 Size { get; }

    // The leading above the first line and below the last is empty, so a box may be a little lower than the text.
    public bool FitsIn(Vector2 box) => Size.X <= box.X + 0.5f && Size.Y - lines[0].FontSize * 0.2f <= box.Y;

    public void Draw(Painter painter, Rect box, TextAlign align, bool alignTop, TextStyle style, Color color)
    {
        var top = alignTop ? box.Max.Y : box.Center.Y + Size.Y / 2;
        // The outline is drawn first so that the letters cover its inner half. A stroke straddles
        // the edge, hence the doubling: size 50 with outline 0.1 takes a stroke of 10 to reach 5
        // beyond.
        if (style.Outline > 0)
            DrawPass(
                style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A),
                2 * style.Outline * style.Size * scale
            );
        DrawPass(color, 0);

        void DrawPass(Color ink, float strokeWidth)
        {
            var y = top;
            foreach (var line in lines)
            {
                var baseline = y - line.FontSize * (Typeface.LineHeight / 2 + Typeface.BaselineDrop);
                // The alignment counts as 0, 1 or 2 halves of the free width: a line of 60 in a
                // box of 100 starts at 0, 20 or 40.
                var left = box.Min.X + (box.Width - line.Width) * (int)align / 2;
                foreach (var run in line.Runs)
                {
                    if ((run.Glyphs ??= Typeface.Of(run.Span.IsBold).Shape(run.Span.Text, run.Span.Size)) is { } glyphs)
                        painter.DrawText(
                            glyphs,
                            new(left + run.X, baseline),
                            strokeWidth > 0 ? ink : run.Span.Color?.WithAlpha(ink.A) ?? ink,
                            strokeWidth
                        );
                }
                y -= line.FontSize * Typeface.LineHeight;
            }
        }
    }

    public void Dispose() => lines.ForEach(static line => line.Runs.ForEach(static run => run.Glyphs?.Dispose()));

    /// <summary>Places one word, which may be in several looks, with the space after it.</summary>
    private void Place(List<TextSpan> word, float wrapWidth)
    {
        // Leaves out the space at the end, which may hang over the edge without forcing a break.
        var inkWidth = word.Sum(static piece =>
            Typeface.Of(piece.IsBold).Measure(piece.Text.AsSpan().TrimEnd(), piece.Size)
        );
        // The first word of a line stays there however wide it is, since a new line would give it
        // no more room.
        if (lines[^1].Runs.Count > 0 && lines[^1].Cursor + inkWidth > wrapWidth + 0.5f)
            lines.Add(new());
        var line = lines[^1];
        if (inkWidth > 0)
            line.Width = line.Cursor + inkWidth;
        foreach (var piece in word)
        {
            // Joins pieces that differ only in their text, so a line in one look is drawn as a
            // single run.
            if (line.Runs is [.., var last] && last.Span with { Text = piece.Text } == piece)
                last.Span = piece with { Text = last.Span.Text + piece.Text };
            else
                line.Runs.Add(new() { Span = piece, X = line.Cursor });
            line.Cursor += Typeface.Of(piece.IsBold).Measure(piece.Text, piece.Size);
            line.FontSize = Math.Max(line.FontSize, piece.Size);
        }
        word.Clear();
    }

    private sealed class Line
    {
        public readonly List<Run> Runs = [];
        /// <summary>
        /// Where the next word starts, trailing spaces included; Width stops at the last ink, so
        /// such spaces don't shift the alignment.
        /// </summary>
        public float Cursor;
        public float Width;
        public float FontSize;
    }

    private sealed class Run
    {
        public TextSpan Span;
        public float X;
        public SKTextBlob? Glyphs;
    }
}
