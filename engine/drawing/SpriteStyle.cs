namespace Tallowfen.Engine;

/// <summary>How a sprite's pixels are changed on their way to the screen.</summary>
public readonly record struct SpriteStyle(Color Tint)
{
    /// <summary>Paints the whole shape in the tint, as for a flash.</summary>
    public bool IsSilhouette { get; init; }

    /// <summary>The share shown, clockwise from the top.</summary>
    public float Fill { get; init; } = 1;

    /// <summary>From 0, whole, to 1, eaten away.</summary>
    public float Dissolve { get; init; }
}
