namespace Tallowfen.Engine;

/// <summary>
/// Rich text. Left alone it is as large as its text; given a width it wraps and grows downwards; given a height too, it
/// shrinks to fit.
/// </summary>
public class Label : UiNode, ITinted
{
    private TextLayout? layout;

    public Label(TextStyle style, string text = "")
    {
        FitsWidth = FitsHeight = true;
        Style = style;
        Text = text;
    }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value ?? "";
            Changed();
        }
    }

    /// <summary>Shows the text of a string-table key.</summary>
    public string? Key
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Log.Guard(() => Text = Strings.Get(value));
        }
    }

    /// <summary>Setting it also resets <see cref="Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            (field, Color) = (value, value.Color);
            Changed();
        }
    }

    public Color Color { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Starts at the top of its box, not in the middle.</summary>
    public bool AlignTop { get; set; }

    /// <summary>Too large for its box even at the smallest size.</summary>
    public bool Overflows => Text != "" && !Layout.FitsIn(Size);

    private TextLayout Layout => layout ??= LayOut(Size);

    /// <summary>The size at the full font size when wrapped to a width.</summary>
    public Vector2 PreferredSize(float width = float.PositiveInfinity) =>
        new TextLayout(RichText.Parse(Text, Style), 1, width).Size;

    protected internal override void Draw(Painter painter)
    {
        if (Text != "" && painter.CanSee(Rect.Expanded(Style.Size)))
            Layout.Draw(painter, Rect, Align, AlignTop, Style, Color);
    }

    internal override void Arrange()
    {
        if (!FitsWidth && !FitsHeight)
            return;
        var fitted = LayOut(Size);
        Resize(new(FitsWidth ? fitted.Size.X : Width, FitsHeight ? fitted.Size.Y : Height));
        layout?.Dispose();
        layout = fitted;
    }

    private protected override void OnResized() => Changed();

    private TextLayout LayOut(Vector2 size)
    {
        var box = new Vector2(
            FitsWidth ? float.PositiveInfinity : size.X,
            FitsHeight ? float.PositiveInfinity : size.Y
        );
        var spans = RichText.Parse(Text, Style);
        for (var fontSize = Style.Size; ; fontSize = Math.Max(Style.MinSize, fontSize - 2))
        {
            var attempt = new TextLayout(spans, fontSize / Style.Size, box.X);
            if (fontSize <= Style.MinSize || attempt.FitsIn(box))
                return attempt;
        }
    }

    private void Changed()
    {
        layout?.Dispose();
        layout = null;
        if (FitsWidth || FitsHeight)
            RequestLayout();
    }
}
