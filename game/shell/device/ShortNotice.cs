namespace Tallowfen.Velmora.Shell;

/// <summary>A line of text that shows for a moment near the bottom of the screen, and never gets in a tap's way.</summary>
public sealed class ShortNotice : Row
{
    private const float ShownSeconds = 3;

    public ShortNotice(string key)
        : base(spacing: 22) =>
        this.Padded(new(30, 24, 48, 24))
            .At(Anchor.Bottom, 0, 360)
            .On(Kit.Pill())
            .With(Kit.Icon("info", 72), Kit.Text(key, Fonts.Number.Outlined));

    protected override void Awake()
    {
        this.PopIn();
        this.Fade(0, 0.3f).Delay(ShownSeconds).Unscaled().OnComplete(Destroy);
    }
}
