namespace Tallowfen.Engine;

public enum ScrollAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A window onto larger content, moved by dragging, its own momentum and the wheel. It scrolls by changing the
/// content's anchored position, which others may tween too.
/// </summary>
public class ScrollView : UiNode
{
    private const float Friction = 3.5f;
    private const float Spring = 14;
    private const float WheelStep = 180;

    private readonly int axis;

    /// <param name="content">Starts at the top or left edge, unless it has been pinned elsewhere.</param>
    /// <param name="axis">The way it moves.</param>
    public ScrollView(UiNode content, ScrollAxis axis = ScrollAxis.Vertical)
    {
        this.axis = (int)axis;
        CatchesPointer = true;
        ClipRadius = 0;
        Content = Add(
            content.IsFloating ? content : content.Pinned(axis == ScrollAxis.Vertical ? Anchor.Top : Anchor.Left)
        );
    }

    public UiNode Content { get; }

    /// <summary>False ignores drags and the wheel.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsDragging { get; private set; }

    private protected float Velocity { get; set; }

    private protected float Offset
    {
        get => Content.AnchoredPosition[axis];
        set =>
            Content.AnchoredPosition =
                axis == 0 ? Content.AnchoredPosition.WithX(value) : Content.AnchoredPosition.WithY(value);
    }

    private protected virtual (float Min, float Max) Limits
    {
        get
        {
            var spare = Math.Max(0, Content.Size[axis] - Size[axis]);
            return (-spare * (1 - Content.Pivot[axis]), spare * Content.Pivot[axis]);
        }
    }

    public void StopMovement() => Velocity = 0;

    public void ScrollToStart() => JumpTo(0);

    /// <summary>Brings something in the content to the middle, as far as the content allows.</summary>
    public virtual void ScrollTo(UiNode item) =>
        JumpTo(Offset + Rect.Center[axis] - ToLocal(item.ScreenRect.Center)[axis]);

    protected override void Update()
    {
        if (!IsDragging)
            Coast(Time.UnscaledDelta);
    }

    internal bool Accepts(Vector2 motion) => Enabled && Math.Abs(motion[axis]) >= Math.Abs(motion[1 - axis]);

    internal void Drag(Vector2 motion)
    {
        IsDragging = true;
        Offset += motion[axis] * (Offset == Limited(Offset) ? 1 : 0.35f);
        if (Time.UnscaledDelta > 0)
            Velocity = float.Lerp(Velocity, motion[axis] / Time.UnscaledDelta, 0.4f);
    }

    internal virtual void EndDrag() => IsDragging = false;

    /// <summary>Positive notches turn away from the player and go back towards the start.</summary>
    internal virtual void Wheel(float notches) => Velocity += notches * WheelStep * Friction * (axis == 0 ? 1 : -1);

    private protected virtual void Coast(float seconds)
    {
        var limited = Limited(Offset);
        if (Offset != limited)
        {
            Velocity = 0;
            SpringTo(limited, seconds);
        }
        else if (Math.Abs(Velocity) > 10)
        {
            Offset = Limited(Offset + Velocity * seconds);
            Velocity = Offset == limited ? 0 : Velocity * MathF.Exp(-Friction * seconds);
        }
    }

    private protected void SpringTo(float goal, float seconds)
    {
        if (Offset != goal)
            Offset = Math.Abs(goal - Offset) < 0.5f ? goal : float.Lerp(goal, Offset, MathF.Exp(-Spring * seconds));
    }

    private void JumpTo(float offset) => (Offset, Velocity) = (Limited(offset), 0);

    private float Limited(float offset)
    {
        var (min, max) = Limits;
        return Math.Clamp(offset, min, max);
    }
}
