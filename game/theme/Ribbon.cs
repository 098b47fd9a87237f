namespace Tallowfen.Velmora.Theme;

/// <summary>A title on a banner with folded ends.</summary>
public sealed class Ribbon : UiNode, ITinted
{
    private readonly Box face;
    private readonly Image[] ends =
    [
        End().At(Anchor.Left, -14, -14),
        End().At(Anchor.Right, 14, -14).Also(end => end.Scale = new(-1, 1)),
    ];

    /// <summary>Cream with an ink title, or in a colour with an outlined one.</summary>
    public Ribbon(string? key = null, Color? color = null)
    {
        face = new(Palette.Cream, Shapes.Card with { Radius = 22 });
        Title = new(color is null ? Fonts.Title : Fonts.Title.Outlined) { Key = key };
        this.Sized(560, 116).With(ends).With(face.Fill(), Title.Fill(new(28, 8)));
        Color = color ?? Palette.Cream;
    }

    public Label Title { get; }

    public Color Color
    {
        get => face.Color;
        set => (face.Color, ends[0].Color, ends[1].Color) = (value, Palette.Shade(value), Palette.Shade(value));
    }

    private static Image End() => Kit.Picture("Ui", "ribbon_end");
}
