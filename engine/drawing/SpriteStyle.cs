namespace Tallowfen.Engine;

/// <summary>What a tint does to a picture.</summary>
public enum TintMode
{
    /// <summary>Darkens it, as if seen through coloured glass.</summary>
    Multiply,

    /// <summary>Paints its whole shape.</summary>
    Silhouette,

    /// <summary>Bathes it in coloured light, which leaves its lines and shades as clear as they were.</summary>
    Wash,
}

/// <summary>How a sprite's pixels are changed on their way to the screen.</summary>
public readonly record struct SpriteStyle(Color Tint)
{
    public TintMode TintMode { get; init; }

    /// <summary>The share shown, clockwise from the top.</summary>
    public float Fill { get; init; } = 1;

    /// <summary>From 0, whole, to 1, eaten away.</summary>
    public float Dissolve { get; init; }
}
