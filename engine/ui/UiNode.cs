namespace Tallowfen.Engine;

/// <summary>
/// A rectangle of the interface. Its anchors are shares of the parent's rectangle: together they pin it to a point,
/// apart they stretch it. Positions and sizes are always up to date when read, whatever layout was pending.
/// </summary>
public class UiNode : Node
{
    private static readonly TweenedPair Anchored = new(
        node => ((UiNode)node).AnchoredPosition,
        (node, value) => ((UiNode)node).AnchoredPosition = value
    );
    private static readonly TweenedPair Sizing = new(
        node => ((UiNode)node).Size,
        (node, value) => ((UiNode)node).Size = value
    );

    private Vector2 sizeBeyondAnchors = new(100);

    public Vector2 AnchorMin { get; private set; } = Anchor.Center;
    public Vector2 AnchorMax { get; private set; } = Anchor.Center;

    /// <summary>The point of the rectangle, as a share of its size, that it is placed, scaled and turned by.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Anchor.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public override Vector2 LocalPosition
    {
        get => AnchorPoint(Parent) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint(Parent);
    }

    public Vector2 Size
    {
        get
        {
            SettleLayout();
            return StretchedSize + sizeBeyondAnchors;
        }
        set
        {
            FitsWidth = FitsHeight = false;
            Resize(value);
        }
    }

    public float Width
    {
        get => Size.X;
        set
        {
            FitsWidth = false;
            Resize(Size.WithX(value));
        }
    }

    public float Height
    {
        get => Size.Y;
        set
        {
            FitsHeight = false;
            Resize(Size.WithY(value));
        }
    }

    /// <summary>In its own space, around the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Rect ScreenRect => Rect.Transformed(WorldMatrix);

    /// <summary>Follows its content's width. Labels and layout groups do until they are given one.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    /// <summary>Left alone by the layout group that it is in.</summary>
    public bool IsFloating { get; set; }

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Flex { get; set; }

    /// <summary>When set, children show and take taps only inside the rectangle, whose corners are this round.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>0 draws this node and everything under it in grey.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>The pointer stops here instead of reaching what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>False lets the pointer pass through this node and everything under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False makes every button at or under this node ignore the pointer, while still catching it.</summary>
    public virtual bool Interactable { get; set; } = true;

    internal bool IsLayoutPending { get; set; }

    private Vector2 StretchedSize =>
        AnchorMin != AnchorMax && Parent is UiNode parent ? parent.Size * (AnchorMax - AnchorMin) : default;

    public bool Contains(Vector2 screenPoint) =>
        WorldMatrix.GetDeterminant() != 0 && Rect.Contains(ToLocal(screenPoint));

    /// <summary>Pins to one point of the parent and keeps the size.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        if (AnchorMin != anchor || AnchorMax != anchor)
            SetAnchors(anchor, anchor, Size);
    }

    public void SetAnchors(Vector2 min, Vector2 max, Vector2 extraSize)
    {
        (AnchorMin, AnchorMax, sizeBeyondAnchors) = (min, max, extraSize);
        NotifyResized();
    }

    /// <summary>Tweens <see cref="AnchoredPosition"/>.</summary>
    public ValueTween MoveAnchored(Vector2 to, float duration) => Anchored.To(this, to, duration);

    public ValueTween MoveAnchoredX(float to, float duration) => Anchored.XTo(this, to, duration);

    public ValueTween MoveAnchoredY(float to, float duration) => Anchored.YTo(this, to, duration);

    public ValueTween SizeTo(Vector2 to, float duration) => Sizing.To(this, to, duration);

    /// <summary>Lays out the children or the text, when the layout queue gets to it.</summary>
    internal virtual void Arrange() { }

    internal void Resize(Vector2 size)
    {
        var extra = size - StretchedSize;
        if (Vector2.DistanceSquared(extra, sizeBeyondAnchors) < 1e-4f)
            return;
        sizeBeyondAnchors = extra;
        NotifyResized();
    }

    internal override void PlaceForParent(Node parent, Vector2 position) =>
        AnchoredPosition = position - AnchorPoint(parent);

    internal override void PlaceInTemplate(Vector2 position) => AnchoredPosition = position;

    private protected void RequestLayout() => Runtime.Current.Layout.Add(this);

    private protected virtual void OnResized() { }

    private protected override void SettleLayout() => Runtime.Current.Layout.Settle();

    private protected override void OnReparented() => NotifyResized();

    private Vector2 AnchorPoint(Node? parent)
    {
        if (parent is not UiNode frame)
            return default;
        var rect = frame.Rect;
        return rect.Min + rect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }

    private void NotifyResized()
    {
        InvalidateTransform();
        OnResized();
        if (!IsFloating)
            Parent?.OnChildrenChanged();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is UiNode child && child.AnchorMin != child.AnchorMax)
                child.NotifyResized();
        }
    }
}
