namespace Tallowfen.Velmora.Theme;

/// <summary>A switch: green with a check mark when on. It only shows the state; whoever listens to its taps sets it.</summary>
public sealed class Toggle : AnimatedButton
{
    private const float Travel = 44;

    private readonly Box track = Kit.Pill(Palette.Grey);
    private readonly Image check = Kit.Icon("check", 60).At(-Travel, 0).Hidden();
    private readonly Box knob = new Box(Palette.Cream, Shapes.Pill with { Lip = 8 }).Sized(84).At(-Travel, 0);

    public Toggle() => this.Sized(190, 100).On(track).With(check, knob);

    public bool IsOn
    {
        get => check.Active;
        set
        {
            check.Active = value;
            track.Color = value ? Palette.Green : Palette.Grey;
            knob.MoveAnchoredX(value ? Travel : -Travel, 0.15f).Unscaled();
        }
    }
}
