namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

/// <summary>A cream panel that grows up from behind the footer. Hang its contents from its top edge.</summary>
public class BottomSheet : UiNode
{
    private const float SlideTime = 0.3f;

    private Tween? tween;

    // The panel reaches past the screen's edges, so that only its top corners show.
    public BottomSheet() => this.DockBottom(0).Hidden().With(Kit.Panel().Fill(new(-6, 0, -6, -80)));

    public void AnimateIn(float targetHeight)
    {
        Active = true;
        SlideTo(targetHeight);
    }

    public void AnimateOut()
    {
        if (IsActiveInHierarchy)
            SlideTo(0).OnComplete(() => Active = false);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        (Height, Active) = (0, false);
    }

    private Tween SlideTo(float height)
    {
        tween?.Kill();
        return tween = this.Animate(Height, height, SlideTime, step => Height = step);
    }
}
