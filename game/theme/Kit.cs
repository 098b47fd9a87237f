namespace Tallowfen.Velmora.Theme;

/// <summary>The widgets that every layout is built from. A text parameter called key is a string-table key.</summary>
public static partial class Kit
{
    public static Label Text(string key, TextStyle style) => new(style) { Key = key };

    /// <summary>Sentences, wrapped to a dialog's width unless given another.</summary>
    public static Label Paragraph(string? key = null) =>
        new Label(Fonts.Body) { Key = key }.Wide(Theme.Dialog.InnerWidth);

    /// <summary>A symbol of the "Ui" atlas.</summary>
    public static Image Icon(string id, float size) => Picture("Ui", id).Sized(size);

    /// <summary>A sprite at its own size.</summary>
    public static Image Picture(string atlas, string id) => new(Sprites.Get(atlas, id));

    /// <summary>A painted scene that fills the screen from its bottom edge.</summary>
    public static Image Backdrop(string id) => Picture("Backdrops", id).Pinned(Anchor.Bottom).Solid();

    /// <summary>Has a backdrop's pixels made in the background from now on, for a screen that is about to show it.</summary>
    public static void PrepareBackdrop(string id) => Sprites.Find("Backdrops", id);

    public static Box Panel(Color? color = null) => new Box(color ?? Palette.Cream, Shapes.Panel).Solid();

    public static Box Card(Color? color = null) => new(color ?? Palette.Parchment, Shapes.Card);

    /// <summary>A sunken area on a panel.</summary>
    public static Box Inset() => new(Palette.Sand, Shapes.Inset);

    public static Box Pill(Color? color = null) => new(color ?? Palette.Slate, Shapes.Pill);

    public static Box Divider(float width) => new Box(Palette.Lip, new(Shapes.Round)).Sized(width, 6);

    public static Row Row(float spacing, params IEnumerable<Behaviour> children) => new Row(spacing).With(children);

    public static Column Column(float spacing, params IEnumerable<Behaviour> children) =>
        new Column(spacing).With(children);

    /// <summary>Takes up the room left over in a row or column.</summary>
    public static UiNode Spacer() => new UiNode().Sized(0).Flexible();

    /// <summary>Puts a shape behind a node's children, following its size.</summary>
    public static T On<T>(this T node, UiNode background)
        where T : UiNode
    {
        node.Add(background.Fill()).SiblingIndex = 0;
        return node;
    }

    public static Slider Bar(Color color) => new(Pill(), new Box(color, Shapes.BarFill), Shapes.Outline);

    /// <summary>A slate pill with a picture over its left end and a number in it.</summary>
    public static Box Counter(Image icon, Label amount, float width = 300) =>
        Pill().Sized(width, 76).With(amount.Fill(new(64, 4, 20, 4)), icon.Sized(92).At(Anchor.Left, 22));

    /// <summary>A small tilted sticker, such as "NEW".</summary>
    public static Row Tag(string key, Color? color = null) =>
        Row(0, Text(key, Fonts.Small.Outlined))
            .Padded(new(22, 8))
            .On(new Box(color ?? Palette.Red, Shapes.Card with { Radius = 14 }))
            .Rotated(8);

    /// <summary>The pulsing red dot that says there is something to do. It sits on its parent's top right corner.</summary>
    public static UiNode Badge() => Pill(Palette.Red).Sized(46).At(Anchor.TopRight, -12, -12).Pulsing(1.2f, 0.5f);

    public static Image Spinner(float size) => Icon("spinner", size).Spinning(2);

    /// <summary>Slowly turning light, to stand behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Icon("rays", size).Tinted(color ?? Palette.Gold).Spinning(18);

    public static Image Glow(float size, Color? color = null) => Icon("glow", size).Tinted(color ?? Palette.Gold);

    /// <summary>Throws confetti upwards when told to burst.</summary>
    public static ParticleEmitter Confetti() =>
        new(
            new(Sprites.Get("Ui", "confetti"), Size: 44, Life: 2, Speed: 1700)
            {
                Colors = [Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, Palette.Purple],
                Spread = 110,
                Gravity = 1900,
                Spin = 540,
                EndScale = 0.8f,
                IsUnscaled = true,
            }
        );

    /// <summary>Twinkles over an area, a few a second.</summary>
    public static ParticleEmitter Sparkles(float width, float height, float rate = 5) =>
        new(
            new(Sprites.Get("Ui", "sparkle"), Size: 48, Life: 1.1f, Speed: 50)
            {
                Area = new(width, height),
                Spin = 90,
                EndScale = 0,
                IsUnscaled = true,
            }
        )
        {
            Rate = rate,
        };
}
