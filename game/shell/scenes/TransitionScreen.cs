/*
 * Covers the screen with a dim box, a picture and an animated unit while scenes change.
 * RequestTransitionIn shows and grows them, and RequestTransitionOut fades and shrinks them, then
 * hides the screen. IsOpened and isLeaving hold the state between the two, and motion is the
 * latest sequence. Requests that find nothing to do call back at once, so a waiting routine goes
 * on.
 */
namespace Tallowfen.Velmora.Shell;

public enum TransitionType
{
    None,
    ShowAndHide,

    /// <summary>The code that asked for the scene uncovers it when it is ready.</summary>
    ShowAndWaitHide,
}

/// <summary>The cover that hides a scene change.</summary>
public sealed class TransitionScreen : UiNode
{
    private readonly Box overlayImage = new Box(Palette.Dim).Fill().Solid();
    private readonly UiNode transitionImage = new UiNode().With(Kit.Picture("Props", "transition").Sized(2700));
    private readonly AnimatedUnit animatedUnit = new AnimatedUnit().Sized(420).At(0, 20);
    private Sequence? motion;
    private bool isLeaving;

    public TransitionScreen() => this.Fill().Hidden().With(overlayImage, transitionImage, animatedUnit);

    /// <summary>From the start of a transition in until the end of the following transition out.</summary>
    public bool IsOpened { get; private set; }

    public void RequestTransitionIn(Action? callback = null)
    {
        // Ends a transition out in progress, as IsOpened stays true until it closes; the check
        // below would otherwise call back while the cover was fading away.
        if (isLeaving)
            motion?.Complete();
        if (IsOpened)
        {
            callback?.Invoke();
            return;
        }
        Active = IsOpened = true;
        animatedUnit.RollUnit();
        animatedUnit.PlayAnimation();
        // The parts take 0.6 seconds and the interval 0.2, so the callback comes after about 0.8
        // seconds.
        motion = this.Sequence()
            .Insert(0, overlayImage.Fade(1, 0.6f).From(0))
            .Insert(0, animatedUnit.Fade(1, 0.2f).From(0))
            .Insert(0, animatedUnit.ScaleTo(1, 0.6f).From(0))
            .Insert(0, transitionImage.ScaleTo(1, 0.6f).From(0).Ease(Ease.InQuart))
            .AppendInterval(0.2f)
            .Unscaled()
            .OnComplete(callback);
    }

    public void RequestTransitionOut(Action? callback = null)
    {
        if (!IsOpened)
        {
            callback?.Invoke();
            return;
        }
        // A second request on the way out starts no new motion; its callback goes on the running
        // one. The unit's last 0.2 seconds start at 0.4, so all parts end together at 0.6.
        if (!isLeaving)
        {
            isLeaving = true;
            motion = this.Sequence()
                .Insert(0, overlayImage.Fade(0, 0.6f))
                .Insert(0, transitionImage.ScaleTo(0, 0.6f))
                .Insert(0.4f, animatedUnit.Fade(0, 0.2f))
                .Insert(0.4f, animatedUnit.ScaleTo(0.3f, 0.2f))
                .Unscaled()
                .OnComplete(() => Active = IsOpened = isLeaving = false);
        }
        motion!.OnComplete(callback);
    }
}
