/*
 * Moves the hand along a list of nodes, over and over, until it is stopped. StartHandPath claims
 * the path mode and PlayHandPath rewinds; Update then starts one move at a time and lets handTimer
 * run out before the next. The mode is shared with the tapping, so ResetMode has to come between a
 * tap request and a path.
 */
namespace Tallowfen.Velmora.Tutorials;

public sealed partial class TutorialHand
{
    private IReadOnlyList<Node>? handPath;
    private Tween? handMoveTween;
    private int currentHandPathIndex;
    private bool handPathEnabled;
    /// <summary>
    /// Seconds until the next move may start.
    /// </summary>
    private float handTimer;

    public int GetCurrentPathIndex() => currentHandPathIndex;

    public void StartHandPath(IReadOnlyList<Node> path)
    {
        if (CurrentMode == Mode.Click)
        {
            Log.Warning("Cannot play HandPath with another mode active.");
            return;
        }
        (handPath, CurrentMode) = (path, Mode.Path);
        PlayHandPath();
    }

    /// <summary>
    /// Also restarts a stopped path from its first node, because stopping keeps both the path and
    /// the mode. An empty path never plays.
    /// </summary>
    public void PlayHandPath()
    {
        if (CurrentMode == Mode.Path && handPath is { Count: > 0 })
            (handTimer, currentHandPathIndex, handPathEnabled) = (0, 0, true);
    }

    public void StopHandPath()
    {
        if (CurrentMode != Mode.Path)
            return;
        handMoveTween?.Kill();
        handPathEnabled = false;
        tutorialHand.Active = false;
    }

    protected override void Update()
    {
        if (CurrentMode == Mode.Path)
            UpdatePath();
        if (handTimer > 0)
            handTimer -= Time.Delta;
    }

    private void UpdatePath()
    {
        if (!handPathEnabled || handTimer > 0 || handPath is not { Count: > 0 } path)
            return;

        var index = currentHandPathIndex;
        handMoveTween?.Kill();
        // The assignment inside the call gives the move and the wait the same length.
        if (index == 0)
            PathAnimateHandIn(path[0].Position, handTimer = 0.7f);
        else if (index < path.Count)
            PathAnimateHandMove(path[index].Position, handTimer = 0.45f);
        else
            PathAnimateHandOut(handTimer = 0.8f);
        // One index past the last node stands for the hand leaving. Three nodes give 0, 1, 2, 3
        // and then 0 again: in, two slides, out.
        currentHandPathIndex = (index + 1) % (path.Count + 1);
    }

    private void PathAnimateHandIn(Vector2 point, float duration)
    {
        ShowAt(point);
        handMoveTween = tutorialHand
            .Sequence()
            .Append(tutorialHand.Fade(1, 0.4f * duration).From(0))
            .Append(tutorialHand.ScaleTo(1, 0.6f * duration).From(RaisedScale))
            .Unscaled();
    }

    private void PathAnimateHandMove(Vector2 point, float duration) =>
        handMoveTween = tutorialHand.Move(point, duration).Ease(Ease.Linear).Unscaled();

    /// <summary>
    /// The fade replaces the finished scaling in handMoveTween, so stopping the path can still kill
    /// it.
    /// </summary>
    private void PathAnimateHandOut(float duration) =>
        handMoveTween = tutorialHand
            .ScaleTo(RaisedScale, 0.6f * duration)
            .From(1)
            .Unscaled()
            .OnComplete(() => handMoveTween = tutorialHand.Fade(0, 0.25f * duration));
}
