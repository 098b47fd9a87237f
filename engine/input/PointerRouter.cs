/*
 * Queues the host's pointer events and, on each Dispatch, plays them forward up to the next change
 * of the button. A press picks the node under the pointer and its nearest button; enough travel
 * hands the gesture to a scroll view and takes it from the button; the release ends the drag or
 * clicks. That gesture state lasts from one Dispatch to the next. The queue has no lock, so the
 * host's calls must not overlap Dispatch.
 */
namespace Tallowfen.Engine;

/// <summary>Takes the host's pointer events and turns them into presses, clicks and drags, one change of the button a frame.</summary>
public sealed class PointerRouter
{
    private const float DragThreshold = 20;

    /// <summary>A button that shrinks under the pointer must not slip out from under it.</summary>
    private const float ReleaseSlack = 30;

    private readonly Queue<(Vector2 Position, bool? IsDown)> events = [];
    private float wheel;
    private Vector2 pressPosition;
    private Vector2 dragPosition;
    private UiNode? pressedNode;
    private Button? pressedButton;
    private ScrollView? dragged;

    internal PointerRouter() { }

    internal Vector2 Position { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }

    public void Move(Vector2 position) => events.Enqueue((position, null));

    public void Press(Vector2 position) => events.Enqueue((position, true));

    public void Release(Vector2 position) => events.Enqueue((position, false));

    public void Wheel(float notches) => wheel += notches;

    internal static UiNode? Raycast(Node node, Vector2 point)
    {
        if (node is not UiNode { Active: true, BlocksRaycasts: true } widget)
            return null;
        // A clipping node hides its children outside it as well; without a clip, children are
        // tried even where the point misses their parent.
        if (widget.ClipRadius is not null && !widget.Contains(point))
            return null;
        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (Raycast(widget.Children[i], point) is { } hit)
                return hit;
        }
        return widget.CatchesPointer && widget.Contains(point) ? widget : null;
    }

    internal void Dispatch()
    {
        Pressed = Released = false;
        // Moves merge until the button changes, and the rest wait. Move, Press, Move, Release take
        // two calls: the first stops after Press, the second after Release.
        while (!Pressed && !Released && events.TryDequeue(out var next))
        {
            Position = next.Position;
            if (next.IsDown is { } isDown && isDown != Held)
                (Held, Pressed, Released) = (isDown, isDown, !isDown);
        }

        try
        {
            // A release still follows the last travel before it ends the press, so that travel can
            // turn a click into a drag.
            if (Pressed)
                BeginPress();
            else if (Held || Released)
                FollowDrag();
            if (Released)
                EndPress();
            if (wheel != 0 && Pointer.Raycast(Position)?.FindInParents<ScrollView>() is { Enabled: true } view)
                view.Wheel(wheel);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
        // Cleared even after an exception, so the same notches are not scrolled twice.
        wheel = 0;
    }

    private void BeginPress()
    {
        pressPosition = dragPosition = Position;
        pressedNode = Pointer.Raycast(Position);
        pressedNode?.FindInParents<ScrollView>()?.StopMovement();
        pressedButton = pressedNode?.FindInParents<Button>() is { TakesPresses: true } button ? button : null;
        pressedButton?.OnPress();
    }

    private void FollowDrag()
    {
        var travel = Position - pressPosition;
        if (dragged is null && travel.Length() > DragThreshold)
        {
            dragged = pressedNode?.FindInParents<ScrollView>();
            while (dragged is not null && !dragged.Accepts(travel))
                dragged = dragged.Parent?.FindInParents<ScrollView>();
            if (dragged is not null)
                ReleaseButton();
        }
        // The first call carries the whole travel since the press, such as 25 units, not just the
        // part past the threshold. While held, a still pointer passes zero.
        if (dragged is { Enabled: true, IsActiveInHierarchy: true } && (Held || Position != dragPosition))
        {
            dragged.Drag(Position - dragPosition);
            dragPosition = Position;
        }
    }

    private void EndPress()
    {
        dragged?.EndDrag();
        (dragged, pressedNode) = (null, null);
        if (ReleaseButton() is not { TakesPresses: true } button)
            return;
        // Within the slack the pointer may miss a shrunken button, so a hit at its centre counts
        // too; that fails when something else covers the centre.
        var isNear = button.ScreenRect.Expanded(ReleaseSlack).Contains(Position);
        if (isNear && (IsOn(button, Position) || IsOn(button, button.ScreenRect.Center)))
            button.OnClick();
    }

    private static bool IsOn(Button button, Vector2 point) => Pointer.Raycast(point)?.FindInParents<Button>() == button;

    private Button? ReleaseButton()
    {
        var button = pressedButton;
        // Cleared before the callback, so it stays cleared if OnRelease throws; after a drag takes
        // over, EndPress finds no button to click.
        pressedButton = null;
        if (button is { IsActiveInHierarchy: true })
            button.OnRelease();
        return button;
    }
}
