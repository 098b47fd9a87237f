namespace Tallowfen.Engine;

/// <summary>A row of panels that always comes to rest with one in the middle. Add the panels to its content.</summary>
public class Carousel(float spacing) : ScrollView(new Row(spacing), ScrollAxis.Horizontal)
{
    /// <summary>How far ahead a flick counts, in seconds of its speed.</summary>
    private const float FlickReach = 0.25f;

    public event Action<int>? IndexChanged;

    /// <summary>The panel that is in the middle, or on its way there.</summary>
    public int Index { get; private set; }

    private int LastIndex => Math.Max(0, Content.Children.Count - 1);

    private protected override (float Min, float Max) Limits => (OffsetOf(LastIndex), OffsetOf(0));

    public void GoTo(int index, bool animate = true)
    {
        var previous = Index;
        Index = Math.Clamp(index, 0, LastIndex);
        Velocity = 0;
        if (!animate)
            Offset = OffsetOf(Index);
        if (Index != previous)
            IndexChanged?.Invoke(Index);
    }

    public override void ScrollTo(UiNode item)
    {
        Node panel = item;
        while (panel.Parent is { } parent && parent != Content)
            panel = parent;
        GoTo(panel.SiblingIndex, animate: false);
    }

    internal override void EndDrag()
    {
        base.EndDrag();
        var reach = Offset + Math.Clamp(Velocity * FlickReach, -Width / 2, Width / 2);
        GoTo(Enumerable.Range(0, LastIndex + 1).MinBy(index => Math.Abs(OffsetOf(index) - reach)));
    }

    internal override void Wheel(float notches) => GoTo(Index - Math.Sign(notches));

    private protected override void Coast(float seconds) => SpringTo(OffsetOf(Math.Min(Index, LastIndex)), seconds);

    private float OffsetOf(int index) =>
        index < Content.Children.Count && Content.Children[index] is UiNode panel
            ? Width / 2 - panel.LocalPosition.X - panel.Rect.Center.X
            : 0;
}
