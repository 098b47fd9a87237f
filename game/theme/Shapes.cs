namespace Tallowfen.Velmora.Theme;

/// <summary>The shapes of panels, buttons and bars.</summary>
public static class Shapes
{
    public const float Outline = 6;

    /// <summary>A radius that makes any box a pill or a circle.</summary>
    public const float Round = 10_000;

    public static readonly BoxStyle Card = new(30)
    {
        Outline = Outline,
        OutlineColor = Palette.Ink,
        Shade = Palette.Shade,
    };
    public static readonly BoxStyle Panel = Card with { Radius = 48, Lip = 14 };
    public static readonly BoxStyle Button = Card with { Radius = 34, Lip = 16, Gloss = 12 };
    public static readonly BoxStyle Pill = Card with { Radius = Round };
    public static readonly BoxStyle Inset = new(28);
    public static readonly BoxStyle BarFill = new(Round) { Gloss = 7 };
}
