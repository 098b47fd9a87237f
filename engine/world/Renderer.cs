namespace Tallowfen.Engine;

/// <summary>A named band of the world's drawing order; higher ranks are in front.</summary>
public readonly record struct SortingLayer(string Name, int Rank) : IComparable<SortingLayer>
{
    public static readonly SortingLayer Default = new("Default", 0);

    public int CompareTo(SortingLayer other) => Rank.CompareTo(other.Rank);
}

/// <summary>
/// Something drawn in the world: by sorting layer, then order, then depth. Under a canvas it is drawn with the
/// interface instead, in tree order and screen units.
/// </summary>
public abstract class Renderer : Node
{
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    internal bool IsListed { get; set; }
    internal (SortingLayer Layer, int Order, float Nearness) SortKey { get; set; }

    private protected override void Activated()
    {
        if (FindInParents<UiNode>() is null)
            Runtime.Current.DrawList.Add(this);
    }
}
