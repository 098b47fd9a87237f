namespace Tallowfen.Velmora.Tutorials;

/// <summary>A hand that taps on one spot or slides along a path. It is placed by its fingertip.</summary>
public sealed partial class TutorialHand : UiNode
{
    private const float HandSize = 140;
    private const float RaisedScale = 1.5f;

    private readonly Image picture = Kit.Icon("hand", HandSize);
    private readonly UiNode tutorialHand = new UiNode().Sized(0).Hidden();
    private Tween? clickRequestSequence;

    public TutorialHand()
    {
        if (picture.Sprite is { } sprite)
            picture.Pivot = sprite.Pivot;
        this.Fill().With(tutorialHand.With(picture));
    }

    public enum Mode
    {
        Wait,
        Click,
        Path,
    }

    public Mode CurrentMode { get; private set; }

    /// <summary>Where the hand is on the screen; none while it is hidden.</summary>
    public Rect? ShownRect => tutorialHand.IsActiveInHierarchy ? picture.ScreenRect : null;

    public bool IsActive() => handPath is not null || clickRequestSequence is not null;

    public Vector2 GetHandPosition() => tutorialHand.Position;

    public void PlayClickRequest(Vector2 position)
    {
        if (CurrentMode == Mode.Path)
        {
            Log.Warning("Cannot play ClickRequest with another mode active.");
            return;
        }
        if (!tutorialHand.Active)
            tutorialHand.Fade(1, 0.3f).From(0).Unscaled();
        ShowAt(position);
        CurrentMode = Mode.Click;
        clickRequestSequence ??= tutorialHand
            .Sequence()
            .Append(tutorialHand.ScaleTo(1, 0.5f).From(RaisedScale))
            .Append(tutorialHand.ScaleTo(RaisedScale, 0.5f))
            .Forever()
            .Unscaled();
        clickRequestSequence.Restart();
    }

    public void StopClickRequest()
    {
        if (CurrentMode != Mode.Click)
            return;
        tutorialHand.Active = false;
        clickRequestSequence?.Pause();
    }

    /// <summary>Needed between tapping and sliding. It doesn't hide the hand.</summary>
    public void ResetMode()
    {
        CurrentMode = Mode.Wait;
        clickRequestSequence?.Kill();
        handMoveTween?.Kill();
        (clickRequestSequence, handMoveTween, handPath) = (null, null, null);
    }

    // The hand reaches in from the lower right, or from whichever side leaves it on the screen.
    private void ShowAt(Vector2 position)
    {
        const float reach = HandSize * RaisedScale * 0.9f;
        picture.Scale = new(position.X + reach > Screen.Width ? -1 : 1, position.Y < reach ? -1 : 1);
        tutorialHand.Position = position;
        tutorialHand.Active = true;
    }
}
