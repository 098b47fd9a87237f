namespace Tallowfen.Velmora.Shell;

/// <summary>The short puppet show that stands in for a rewarded ad. Closing it before the end forfeits the reward.</summary>
public sealed partial class Interlude : UiNode
{
    private const float Duration = 3;
    private const float FadeTime = 0.15f;

    private readonly InterludeListener listener;

    public Interlude(InterludeListener listener)
    {
        this.listener = listener;
        Layout();
    }

    protected override void Awake()
    {
        this.Fade(1, FadeTime).From(0).Unscaled();
        this.Animate(0, 1, Duration, share => progress.Value = share).Ease(Ease.Linear).Unscaled().OnComplete(Finish);
    }

    private void Finish()
    {
        Close();
        listener.Watched();
    }

    private void Close()
    {
        Interactable = false;
        this.KillTweens();
        this.Fade(0, FadeTime).Unscaled().OnComplete(Destroy).OnComplete(listener.Closed);
    }
}
