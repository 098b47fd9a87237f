namespace Tallowfen.Engine;

/// <summary>Moves up to four numbers to their goal, from wherever they are when it starts.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Behaviour, Vector4> read;
    private readonly Action<Behaviour, Vector4> write;
    private Vector4? start;
    private Vector4 goal;
    private bool isRelative;

    internal ValueTween(
        Behaviour target,
        Func<Behaviour, Vector4> read,
        Action<Behaviour, Vector4> write,
        Vector4 goal,
        float duration
    )
        : base(target, duration) => (this.read, this.write, this.goal) = (read, write, goal);

    /// <summary>Replaces the ease with a curve that may come back to where it began.</summary>
    internal Func<float, float>? Shape { get; init; }

    /// <summary>Starts from this value, which is applied at once.</summary>
    public ValueTween From(float value) => From(new Vector4(value));

    public ValueTween From(Vector2 value) => From(new Vector4(value, 0, 0));

    public ValueTween From(Color value) => From(value.ToVector());

    /// <summary>Takes the goal as a distance from the start.</summary>
    public ValueTween Relative()
    {
        isRelative = true;
        return this;
    }

    private ValueTween From(Vector4 value)
    {
        start = value;
        write(Target, value);
        return this;
    }

    private protected override void Begin()
    {
        start ??= read(Target);
        if (isRelative)
            goal += start.Value;
    }

    private protected override void Apply(float time, int increments, bool backwards)
    {
        var progress = Duration > 0 ? time / Duration : 1;
        write(
            Target,
            Vector4.Lerp(start!.Value, goal, (Shape?.Invoke(progress) ?? Curve.Apply(progress)) + increments)
        );
    }
}
