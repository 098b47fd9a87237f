namespace Tallowfen.Engine;

/// <summary>A two-number property of a node. Its accessors are made once, so that a tween is a single allocation.</summary>
internal sealed class TweenedPair(Func<Node, Vector2> get, Action<Node, Vector2> set)
{
    private readonly Func<Behaviour, Vector4> read = node => new(get((Node)node), 0, 0);
    private readonly Action<Behaviour, Vector4> write = (node, value) => set((Node)node, new(value.X, value.Y));
    private readonly Action<Behaviour, Vector4> writeX = (node, value) =>
        set((Node)node, get((Node)node).WithX(value.X));
    private readonly Action<Behaviour, Vector4> writeY = (node, value) =>
        set((Node)node, get((Node)node).WithY(value.Y));

    public ValueTween To(Node node, Vector2 goal, float duration) => new(node, read, write, new(goal, 0, 0), duration);

    public ValueTween XTo(Node node, float goal, float duration) => new(node, read, writeX, new(goal), duration);

    public ValueTween YTo(Node node, float goal, float duration) => new(node, read, writeY, new(goal), duration);

    public ValueTween Punch(Node node, Vector2 amount, float duration, int vibrato, float elasticity)
    {
        var swings = Math.Max(2, (int)(vibrato * duration)) - 1;
        return new ValueTween(node, read, write, new(amount, 0, 0), duration) { Shape = Swing }.Relative();

        // Each swing is weaker than the one before; the elasticity scales those to the far side.
        float Swing(float progress)
        {
            var swing = MathF.Floor(progress * swings);
            var wave = MathF.Sin(progress * swings * MathF.PI) * (1 - swing / swings);
            return wave < 0 ? wave * elasticity : wave;
        }
    }
}
