namespace Tallowfen.Velmora.Theme;

/// <summary>The text styles, in ink for use on cream. On anything else, use a style's <c>Outlined</c> form.</summary>
public static class Fonts
{
    public static readonly TextStyle Display = new(80, Palette.Ink, IsBold: true);
    public static readonly TextStyle Title = new(60, Palette.Ink, IsBold: true);
    public static readonly TextStyle Heading = new(46, Palette.Ink, IsBold: true);
    public static readonly TextStyle Number = new(40, Palette.Ink, IsBold: true);
    public static readonly TextStyle Small = new(32, Palette.Ink, IsBold: true);
    public static readonly TextStyle Body = new(40, Palette.Ink, IsBold: false);
    public static readonly TextStyle Caption = new(32, Palette.Ink, IsBold: false);

    extension(TextStyle style)
    {
        /// <summary>White with an ink outline.</summary>
        public TextStyle Outlined => style with { Color = Color.White, OutlineColor = Palette.Ink, Outline = 0.12f };

        public TextStyle In(Color color) => style with { Color = color };

        public TextStyle Sized(float size) => style with { Size = size };
    }
}
