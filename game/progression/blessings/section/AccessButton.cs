namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>A tab at the side of the grove that slides off its edge when it is not wanted.</summary>
public class AccessButton : AnimatedButton
{
    private const float HiddenX = 500;

    private Tween? slide;

    /// <summary>Named after its key, and kept in the bottom corner of that side.</summary>
    public AccessButton(string icon, string key, Vector2 side)
    {
        var face = Kit.Face(ButtonStyle.Neutral)
            .With(Kit.Row(10, Kit.Icon(icon, 84), Kit.Text(key, Fonts.Number)).At(0, 8));
        this.Named(key)
            .Sized(364, 120)
            .Pinned(side, 0, 238)
            .With(face.Fill(side.X == 0 ? new(24, 0, 0, 0) : new(0, 0, 24, 0)));
    }

    public void ShowAccessButton(bool show)
    {
        Interactable = show;
        slide?.Kill();
        var x = show ? 0 : HiddenX * (Pivot.X == 0 ? -1 : 1);
        if (IsActiveInHierarchy)
            slide = MoveAnchoredX(x, 0.3f);
        else
            AnchoredPosition = AnchoredPosition.WithX(x);
    }
}
