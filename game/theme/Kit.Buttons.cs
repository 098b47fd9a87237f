namespace Tallowfen.Velmora.Theme;

public static partial class Kit
{
    /// <summary>A button with a caption, named after its key. One that offers an ad carries the video mark.</summary>
    public static KitButton Button(string key, ButtonStyle style, Action? onClick = null) =>
        new KitButton(style, key).Named(key).OnTap(onClick);

    /// <summary>A square button with a symbol, named after it.</summary>
    public static AnimatedButton IconButton(
        string icon,
        Action? onClick = null,
        ButtonStyle style = ButtonStyle.Neutral
    ) => new AnimatedButton().AsIconButton(icon, style).OnTap(onClick);

    /// <summary>Gives a button of any class the look of an <see cref="IconButton"/>.</summary>
    public static T AsIconButton<T>(this T button, string icon, ButtonStyle style = ButtonStyle.Neutral)
        where T : Button => button.Sized(116).Named(icon).On(Face(style)).With(Icon(icon, 76).At(0, 7));

    public static AnimatedButton CloseButton(Action? onClick) =>
        IconButton("close", onClick, ButtonStyle.Danger).Sized(108);

    /// <summary>A button in a top corner of the screen, under the top bar, clear of the side.</summary>
    public static AnimatedButton SideTab(string key, string icon, Vector2 corner, Action? onClick) =>
        new AnimatedButton()
            .Named(key)
            .Sized(196, 176)
            .Pinned(corner, corner == Anchor.TopLeft ? 24 : -24, -190)
            .With(Face(ButtonStyle.Neutral).Fill(), Icon(icon, 100).At(0, 26), Text(key, Fonts.Small).At(0, -42))
            .OnTap(onClick);

    /// <summary>Makes any picture a button of the same size.</summary>
    public static AnimatedButton Tappable(UiNode look, Action? onClick = null) =>
        new AnimatedButton { Size = look.Size }
            .With(look)
            .OnTap(onClick);

    /// <summary>The body of a button, for one with a layout of its own.</summary>
    public static Box Face(ButtonStyle style) => new(ColorOf(style), Shapes.Button);

    public static Color ColorOf(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Primary => Palette.Green,
            ButtonStyle.Ad => Palette.Blue,
            ButtonStyle.Danger => Palette.Red,
            ButtonStyle.Gold => Palette.Gold,
            _ => Palette.Cream,
        };

    public static T OnTap<T>(this T button, Action? onClick)
        where T : Button
    {
        button.Clicked += onClick;
        return button;
    }
}
