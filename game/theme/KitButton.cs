namespace Tallowfen.Velmora.Theme;

/// <summary>Green acts, blue offers an ad, red gives up, gold costs money, cream is neutral.</summary>
public enum ButtonStyle
{
    Primary,
    Ad,
    Danger,
    Gold,
    Neutral,
}

/// <summary>The game's thick button. It turns grey while it is not interactable.</summary>
public class KitButton : AnimatedButton
{
    private const float SideMargin = 26;

    public KitButton(ButtonStyle style, string? key = null)
    {
        Face = Kit.Face(style);
        Caption = new(style == ButtonStyle.Neutral ? Fonts.Heading : Fonts.Heading.Sized(50).Outlined) { Key = key };
        Content = Kit.Row(16, style == ButtonStyle.Ad ? [Kit.Icon("video", 72), Caption] : [Caption]);
        this.Sized(380, 132).On(Face).With(Content.At(0, 8));
    }

    public Box Face { get; }
    public Label Caption { get; }

    /// <summary>The row that holds the caption; add a price or a symbol to it.</summary>
    public Row Content { get; }

    public override bool Interactable
    {
        get => base.Interactable;
        set => (base.Interactable, Saturation) = (value, value ? 1 : 0);
    }

    /// <summary>Adds things after the caption.</summary>
    public KitButton Showing(params IEnumerable<Behaviour> extras) => this.Also(_ => Content.With(extras));

    // A long caption or price shrinks as a whole instead of touching the edge.
    protected override void LateUpdate()
    {
        var scale = Math.Min(1, (Width - 2 * SideMargin) / Content.Width);
        if (scale != Content.Scale.X)
            Content.Scale = new(scale);
    }
}
