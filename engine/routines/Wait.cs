namespace Tallowfen.Engine;

/// <summary>
/// Something a routine yields to pause. It may also yield null for one frame, another sequence of steps to run it in
/// place, or a <see cref="Routine"/>, <see cref="Tween"/> or <see cref="Task"/> to wait for its end.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes in this frame, after all updates and tweens.</summary>
    public static readonly Wait EndOfFrame = new Condition(() => true);

    public static Wait Seconds(float seconds) => new Countdown(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new Countdown(seconds, scaled: false);

    /// <summary>Tests the condition once a frame, starting with the next.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Starts something that takes a callback, and waits until it calls it.</summary>
    public static Wait ForCallback(Action<Action> start)
    {
        var called = false;
        start(() => called = true);
        return Until(() => called);
    }

    internal abstract bool Tick();

    private sealed class Countdown(float seconds, bool scaled) : Wait
    {
        internal override bool Tick() => (seconds -= scaled ? Time.Delta : Time.UnscaledDelta) <= 1e-5f;
    }

    private sealed class Condition(Func<bool> holds) : Wait
    {
        internal override bool Tick() => holds();
    }
}
