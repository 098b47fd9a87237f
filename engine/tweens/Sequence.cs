namespace Tallowfen.Engine;

/// <summary>Tweens on one timeline. They follow the sequence's clock and stop with it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> entries = [];
    private float lastAppendedAt;

    internal Sequence(Behaviour owner)
        : base(owner, 0) { }

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        entries.Insert(entries.FindLastIndex(entry => entry.At <= at) + 1, (at, tween));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Target.After(0, callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, Target.After(0, callback));

    private protected override void Reset()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            entries[i].Tween.Rewind();
    }

    private protected override void Apply(float time, int increments, bool backwards)
    {
        if (backwards)
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                entries[i].Tween.StepBackTo(time - entries[i].At);
            return;
        }

        // At the very end, rounding must not leave the last tween a hair short.
        var reached = time >= Duration ? time + 1e-4f : time;
        for (var i = 0; i < entries.Count && entries[i].At <= reached && !IsKilled; i++)
            entries[i].Tween.PlayTo(reached - entries[i].At);
    }
}
