namespace Tallowfen.Velmora.Shell;

/// <summary>A panel that points at a tapped element and closes on a tap anywhere else. It is made hidden.</summary>
public abstract class BaseTooltip : UiNode
{
    private const float Margin = 30;
    private const float ArrowLength = 28;
    private const float PointerY = 20;
    private const float SidePadding = 40;

    /// <summary>The panel: a column as tall as what is put in it.</summary>
    protected readonly Column content;

    /// <summary>From the target to the tip of the arrow.</summary>
    protected float yDiff;

    private readonly Image pointer = Kit.Picture("Ui", "tooltip_arrow");
    private UiNode? inspectedElement;

    protected BaseTooltip(float width = 640, float spacing = 20)
    {
        InnerWidth = width - 2 * SidePadding;
        var panel = new Box(Palette.Cream, Shapes.Card).Fill(new(0, ArrowLength)).Solid();
        content = Kit.Column(spacing, panel).Wide(width).Padded(new(SidePadding, ArrowLength + 32));
        this.Sized(0).Hidden().With(content, pointer);
    }

    public bool IsOpened { get; private set; }

    /// <summary>The room for the panel's rows.</summary>
    protected float InnerWidth { get; }

    private Rect SafeRect => Parent?.FindInParents<SafeArea>()?.ScreenRect ?? Screen.Bounds;

    public virtual void Open(Vector2 targetPosition)
    {
        Active = IsOpened = true;
        AdaptPosition(targetPosition);
        this.Fade(1, 0.12f).From(0).Unscaled();
    }

    public virtual void Close() => Active = IsOpened = false;

    /// <summary>Closes it so that the next tap on the same element opens it again.</summary>
    public void Dismiss()
    {
        ResetClick();
        Close();
    }

    public bool IsClickOnTooltip() => IsActiveInHierarchy && content.Contains(Pointer.Position);

    /// <summary>False for a second tap on the same element, whose press has just closed the tooltip.</summary>
    protected bool AllowOpen(UiNode element)
    {
        inspectedElement = element == inspectedElement ? null : element;
        return inspectedElement is not null;
    }

    protected void ResetClick() => inspectedElement = null;

    protected static float GetLabelPreferedHeight(Label label) => label.PreferredSize(label.Width).Y;

    protected override void Update()
    {
        if (!IsOpened || !Pointer.Pressed || IsClickOnTooltip())
            return;
        if (!inspectedElement.Exists() || !inspectedElement.Contains(Pointer.Position))
            ResetClick();
        Close();
    }

    private void AdaptPosition(Vector2 target)
    {
        var area = SafeRect;
        var isBelow = target.Y + yDiff + content.Height > area.Max.Y - TopBarController.BarHeight - Margin;
        var up = isBelow ? -1 : 1;

        Position = target + new Vector2(0, up * yDiff);
        pointer.LocalPosition = new(0, up * PointerY);
        pointer.Rotation = isBelow ? 180 : 0;
        content.Pivot = isBelow ? Anchor.Top : Anchor.Bottom;

        var offCenter = target.X - area.Center.X;
        var overhang = Math.Abs(offCenter) + content.Width / 2 - (area.Width / 2 - Margin);
        content.LocalPosition = new(overhang > 0 ? -Math.Sign(offCenter) * (overhang + Margin) : 0, 0);
    }
}
