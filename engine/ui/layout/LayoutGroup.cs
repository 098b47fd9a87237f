namespace Tallowfen.Engine;

/// <summary>Places its active children, all but the floating ones, and is as large as they need until given a size.</summary>
public abstract class LayoutGroup : UiNode
{
    private readonly List<UiNode> items = [];

    private protected LayoutGroup()
    {
        FitsWidth = FitsHeight = true;
        RequestLayout();
    }

    public Insets Padding
    {
        get;
        set
        {
            field = value;
            RequestLayout();
        }
    }

    public Vector2 Alignment
    {
        get;
        set
        {
            field = value;
            RequestLayout();
        }
    } = Anchor.Center;

    internal override void OnChildrenChanged() => RequestLayout();

    internal override void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is UiNode { Active: true, IsFloating: false, IsDoomed: false } item)
                items.Add(item);
        }
        Arrange(items);
    }

    private protected override void OnResized() => RequestLayout();

    private protected abstract void Arrange(List<UiNode> items);

    /// <summary>Takes the content's size where it fits it, and gives the room inside the padding.</summary>
    private protected Vector2 FitAround(Vector2 content)
    {
        var needed = content + Padding.Total;
        Resize(new(FitsWidth ? needed.X : Width, FitsHeight ? needed.Y : Height));
        return Size - Padding.Total;
    }

    /// <summary>The alignment as shares measured from the top left, as <see cref="Place"/> measures.</summary>
    private protected Vector2 Gravity => new(Alignment.X, 1 - Alignment.Y);

    /// <summary>Puts an item's top left corner so far right and down from that of the room.</summary>
    private protected void Place(UiNode item, Vector2 corner)
    {
        item.SetAnchor(Anchor.TopLeft);
        var topLeft = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y);
        item.AnchoredPosition = topLeft + item.Size * (item.Pivot - Vector2.UnitY);
    }
}
