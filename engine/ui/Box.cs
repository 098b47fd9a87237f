namespace Tallowfen.Engine;

/// <summary>The shape of a <see cref="Box"/>; its colour is the box's own.</summary>
public sealed record BoxStyle(float Radius)
{
    public float Outline { get; init; }
    public Color OutlineColor { get; init; }

    /// <summary>The height of the darker edge along the bottom.</summary>
    public float Lip { get; init; }

    /// <summary>Gives the lip's colour for a face colour.</summary>
    public Func<Color, Color> Shade { get; init; } = face => Color.Lerp(face, Color.Black.WithAlpha(face.A), 0.2f);

    /// <summary>The height of the light strip along the top.</summary>
    public float Gloss { get; init; }
}

/// <summary>A rounded shape: the stuff of panels, buttons and bars.</summary>
public class Box(Color color, BoxStyle? style = null) : UiNode, ITinted
{
    public Color Color { get; set; } = color;
    public BoxStyle Style { get; set; } = style ?? new(0);

    protected internal override void Draw(Painter painter)
    {
        var outer = Rect;

        // The fill stops under the middle of the outline, so that its soft edge doesn't show around it.
        var face = outer.Expanded(-Style.Outline / 2);
        var radius = Math.Max(0, Math.Min(Style.Radius, Math.Min(outer.Width, outer.Height) / 2) - Style.Outline / 2);
        if (Style.Lip > 0)
        {
            var lipTop = Math.Min(face.Max.Y, face.Min.Y + Style.Lip + 2 * radius);
            painter.FillRound(face with { Max = face.Max.WithY(lipTop) }, radius, Style.Shade(Color));
            face = face with { Min = face.Min.WithY(face.Min.Y + Style.Lip + Style.Outline / 2) };
        }
        painter.FillRound(face, radius, Color);
        if (Style.Gloss > 0)
        {
            var margin = new Vector2(Math.Max(radius * 0.7f, Style.Gloss), Style.Outline / 2 + Style.Gloss * 0.6f);
            var strip = new Rect(new(face.Min.X + margin.X, face.Max.Y - margin.Y - Style.Gloss), face.Max - margin);
            painter.FillRound(strip, Style.Gloss, Color.White.WithAlpha(0.35f * Color.A));
        }
        if (Style.Outline > 0)
            painter.StrokeRound(
                outer,
                Style.Radius,
                Style.Outline,
                Style.OutlineColor.WithAlpha(Style.OutlineColor.A * Color.A)
            );
    }
}
