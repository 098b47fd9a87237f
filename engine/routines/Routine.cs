/*
 * Runs iterators step by step over many frames. The scheduler resumes a routine once as it starts,
 * then ticks it in an ordinary and an end-of-frame pass, and the routine answers only the pass
 * that fits what it awaits. Stopping merely marks a routine; the scheduler drops it after the
 * end-of-frame pass.
 */
namespace Tallowfen.Engine;

/// <summary>A running sequence of steps; see <see cref="Wait"/> for what it may yield.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new(2);
    private object? awaited;
    private long pausedInFrame;

    internal Routine(IEnumerator steps) => stack.Push(steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Tick(bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (awaited == Wait.EndOfFrame))
            return;
        // A routine that already paused in this frame waits for the next, so yielding null lasts a
        // frame even if the ordinary pass is still to come.
        if (endOfFrame || pausedInFrame != Time.Frame)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (IsWaitOver())
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Error(error);
        }
    }

    /// <summary>
    /// A countdown loses time at each call, so this may run just once a frame. A task that failed
    /// or was cancelled also counts as over.
    /// </summary>
    private bool IsWaitOver() =>
        awaited switch
        {
            null => true,
            Wait wait => wait.Tick(),
            Routine routine => !routine.IsRunning,
            Tween tween => !tween.IsActive,
            Task task => task.IsCompleted,
            _ => throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}."),
        };

    private void RunToNextWait()
    {
        while (IsRunning && stack.TryPeek(out var steps))
        {
            // When a nested sequence ends, the one that yielded it goes on at once, without losing
            // a frame.
            if (!steps.MoveNext())
                stack.Pop();
            else if (steps.Current is IEnumerator nested)
                stack.Push(nested);
            else
            {
                awaited = steps.Current;
                pausedInFrame = Time.Frame;
                return;
            }
        }
        Stop();
    }
}

internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public void Start(Routine routine)
    {
        running.Add(routine);
        routine.Resume();
    }

    public void Tick(bool endOfFrame)
    {
        for (int i = 0, due = running.Count; i < due; i++)
            running[i].Tick(endOfFrame);
        if (endOfFrame)
            running.RemoveAll(static routine => !routine.IsRunning);
    }
}
