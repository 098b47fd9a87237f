namespace Tallowfen.Engine;

/// <summary>A sheet of colour through which every <see cref="Hole"/> under it shows what lies behind.</summary>
public sealed class Overlay(Color color) : UiNode, ITinted
{
    private readonly List<Hole> holes = [];

    public Color Color { get; set; } = color;

    protected internal override void Draw(Painter painter)
    {
        holes.Clear();
        CollectHoles(this);
        DrawAround(painter, 0);
    }

    private void CollectHoles(Node node)
    {
        if (node is Hole hole)
            holes.Add(hole);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                CollectHoles(node.Children[i]);
        }
    }

    private void DrawAround(Painter painter, int index)
    {
        if (index == holes.Count)
        {
            painter.FillRound(Rect, 0, Color);
            return;
        }
        var hole = holes[index];
        var shape = new Rect(ToLocal(hole.ScreenRect.Min), ToLocal(hole.ScreenRect.Max));
        var radius = hole.Radius * hole.Scale.X;
        painter.FillRound(shape, radius, Color.WithAlpha(Color.A * (1 - hole.Alpha)));
        using (painter.Clip(shape, radius, cutOut: true))
            DrawAround(painter, index + 1);
    }
}

/// <summary>A gap in the <see cref="Overlay"/> above it in the tree. It closes as its alpha falls; a large radius makes it a circle.</summary>
public sealed class Hole(float radius) : UiNode
{
    public float Radius => radius;
}
