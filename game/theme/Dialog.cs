namespace Tallowfen.Velmora.Theme;

/// <summary>A popup's cream panel under a ribbon: a column that is as tall as what is put in it.</summary>
public sealed class Dialog : Column
{
    public const float InnerWidth = 800;

    public Dialog(string? titleKey, Color? ribbonColor = null, float spacing = 36)
        : base(spacing)
    {
        Ribbon = new Ribbon(titleKey, ribbonColor).Wide(600).At(Anchor.Top);
        this.Wide(InnerWidth + 120).Padded(new(60, 110, 60, 64)).On(Kit.Panel()).With(Ribbon);
    }

    public Ribbon Ribbon { get; }

    /// <summary>None until <see cref="Closable"/> has added it.</summary>
    public Button? CloseButton { get; private set; }

    public Dialog Closable(Action? close) =>
        this.With(CloseButton = Kit.CloseButton(close).At(Anchor.TopRight, -30, -14));
}

public static partial class Kit
{
    public static Dialog Dialog(string? titleKey, params IEnumerable<Behaviour> rows) =>
        new Dialog(titleKey).With(rows);
}
