namespace Tallowfen.Engine;

public sealed record TextStyle(float Size, Color Color, bool IsBold)
{
    public Color OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the size.</summary>
    public float Outline { get; init; }

    /// <summary>A text too large for its box shrinks, but no further than this.</summary>
    public float MinSize { get; init; } = 30;
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
