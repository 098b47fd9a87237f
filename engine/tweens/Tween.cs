namespace Tallowfen.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>A motion over time. It plays from the moment it is made and dies with its target; hiding does not stop it.</summary>
public abstract class Tween
{
    private double elapsed;
    private int cycle;
    private bool hasStarted;
    private bool isFinished;

    private protected Tween(Behaviour target, float duration)
    {
        Target = target;
        Duration = duration;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed. A paused tween is active.</summary>
    public bool IsActive => !IsKilled && !isFinished && Target.IsAlive;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal Behaviour Target { get; }
    internal bool IsKilled { get; private set; }
    internal bool IsPaused { get; private set; }
    internal bool IsNested { get; set; }
    internal bool IsScheduled { get; set; }
    internal bool IsUnscaled { get; set; }
    internal float StartDelay { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Curve { get; set; } = Ease.OutQuad;
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopCompleted { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>Delay and loops included; an endless tween counts one loop.</summary>
    internal float TotalDuration => StartDelay + Duration * Math.Max(LoopCount, 1);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays again from the beginning, also after it has finished.</summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>Jumps to the end and runs the callbacks. An endless tween has no end and is left alone.</summary>
    public void Complete()
    {
        if (IsActive && LoopCount > 0)
            PlayTo(double.MaxValue);
    }

    /// <summary>Stops for good: where it is, or with <paramref name="complete"/> at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsKilled = true;
    }

    internal void Tick() => PlayTo(elapsed + (IsUnscaled ? Time.UnscaledDelta : Time.Delta));

    internal void PlayTo(double time)
    {
        elapsed = time;
        var played = time - StartDelay;
        if (!IsActive || played < 0)
            return;
        if (!hasStarted)
        {
            hasStarted = true;
            Log.Guard(Started);
            Begin();
        }

        var isOver = Duration <= 0 || (LoopCount > 0 && played >= (double)Duration * LoopCount - 1e-5);
        var dueCycle = isOver ? Math.Max(LoopCount, 1) - 1 : (int)(played / Duration);
        while (cycle < dueCycle && !IsKilled)
        {
            Show(Duration);
            Log.Guard(LoopCompleted);
            cycle++;
            if (LoopType != LoopType.Yoyo)
                Reset();
        }
        if (IsKilled)
            return;

        Show(isOver ? Duration : (float)(played - (double)cycle * Duration));
        Log.Guard(Updated);
        if (!isOver || IsKilled)
            return;
        isFinished = true;
        Log.Guard(LoopCompleted);
        Log.Guard(Completed);
    }

    /// <summary>Shows an earlier moment without running callbacks, for a sequence that plays backwards.</summary>
    internal void StepBackTo(float time)
    {
        if (!hasStarted || IsKilled || !Target.IsAlive || time >= TotalDuration)
            return;
        isFinished = false;
        Apply(Math.Clamp(time - StartDelay, 0, Duration), 0, backwards: true);
    }

    internal void Rewind()
    {
        (elapsed, cycle, isFinished) = (0, 0, false);
        if (hasStarted && !IsKilled && Target.IsAlive)
            Reset();
    }

    private void Show(float time)
    {
        var backwards = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Apply(backwards ? Duration - time : time, LoopType == LoopType.Incremental ? cycle : 0, backwards);
    }

    private protected virtual void Begin() { }

    private protected virtual void Reset() => Apply(0, 0, backwards: false);

    private protected abstract void Apply(float time, int increments, bool backwards);
}

internal sealed class TweenScheduler
{
    private readonly List<Tween> playing = [];

    public int Count => playing.Count;

    public void Add(Tween tween)
    {
        if (!tween.IsScheduled)
            playing.Add(tween);
        tween.IsScheduled = true;
    }

    public void Tick()
    {
        for (int i = 0, due = playing.Count; i < due; i++)
        {
            try
            {
                if (playing[i] is { IsNested: false, IsPlaying: true } tween)
                    tween.Tick();
            }
            catch (Exception error)
            {
                playing[i].Kill();
                Log.Error(error);
            }
        }
        playing.RemoveAll(static tween => !(tween.IsScheduled = tween.IsActive && !tween.IsNested));
    }

    public void Kill(Behaviour target, bool complete)
    {
        for (int i = 0, known = playing.Count; i < known; i++)
        {
            if (playing[i].Target == target && !playing[i].IsNested)
                playing[i].Kill(complete);
        }
    }
}
