namespace Tallowfen.Velmora.Theme;

/// <summary>The storybook's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x2E2438);
    public static readonly Color Cream = Color.Rgb(0xFDF0D4);
    public static readonly Color Parchment = Color.Rgb(0xF0E9DA);
    public static readonly Color Lip = Color.Rgb(0xD8BE8C);
    public static readonly Color Slate = Color.Rgb(0x4A405A);
    public static readonly Color Gold = Color.Rgb(0xEDBD56);
    public static readonly Color Green = Color.Rgb(0x65B44F);
    public static readonly Color Blue = Color.Rgb(0x6FB7F0);
    public static readonly Color Red = Color.Rgb(0xF2596B);
    public static readonly Color Purple = Color.Rgb(0xAF6EF5);

    /// <summary>A sunken area on cream.</summary>
    public static readonly Color Sand = Color.Rgb(0xEFDDB4);

    /// <summary>Whatever is locked or switched off.</summary>
    public static readonly Color Grey = Color.Rgb(0x9A9A9A);

    /// <summary>Secondary text on cream.</summary>
    public static readonly Color Faint = Color.Rgb(0x7D6E78);

    /// <summary>Good and bad numbers, dark enough to read on cream.</summary>
    public static readonly Color Gain = Color.Rgb(0x3E8E36);
    public static readonly Color Loss = Color.Rgb(0xCC3349);

    /// <summary>Laid over a scene to push it back, while leaving it visible.</summary>
    public static readonly Color Dim = Color.Rgb(0x16101E).WithAlpha(0.72f);

    /// <summary>The darker tone of a face colour, for lips and folds. Pale faces shade warm, the others towards the ink.</summary>
    public static Color Shade(Color face) =>
        (face.R > 0.9f && face.G > 0.88f ? Lip : Color.Lerp(face, Ink, 0.28f)).WithAlpha(face.A);
}
