/*
 * Turns touches on the map into a choice of node, in two steps. Update passes each press and
 * release to Press and Release; a tap on an available node selects it, raises OnNodeSelected and
 * scrolls to its floor. The confirm button then raises OnNodeSelectionConfirmed, on which
 * StageController opens the node. What was touched is settled at the press and kept until the
 * release.
 */
namespace Tallowfen.Velmora.Stages.Map;

public sealed partial class StageMapController
{
    /// <summary>
    /// A release within 5 of the press is a tap, and a drag beyond 10 drops the selection. A travel
    /// of 7 does neither.
    /// </summary>
    private const float TapSlack = 5;
    private const float DragThreshold = 10;

    private StageMapNode? currentSelection;
    private Tween? autoScrollTween;
    private UiNode? objectTouched;
    private Vector2 startingTouchPosition;
    private bool limitInfoToSelection;
    /// <summary>
    /// False while a press that began on the confirm button is held, so that dragging off the
    /// button keeps the selection.
    /// </summary>
    private bool checkInput;
    private bool inputEnabled;

    /// <summary>A node was tapped; it is yet to be confirmed.</summary>
    public event Action<StageMapNode>? OnNodeSelected;
    public event Action<StageMapNode>? OnNodeSelectionConfirmed;

    public void EnableInput(bool enabled) => inputEnabled = enabled;

    public void EnableScroll(bool enabled) => scrollRect.Enabled = enabled;

    public void LimitInfoToSelection(bool limit) => limitInfoToSelection = limit;

    public void ScrollToFloor(int targetFloor, bool smooth, Action? callback = null)
    {
        var spare = Math.Max(0, gridContainer.Height - scrollRect.Height);
        // The content moves down to bring higher floors into view, but no further than its spare
        // height. Floor 3 asks for 804; with 600 to spare the target is -600.
        var target = -Math.Min(YSpacing * targetFloor, spare);
        autoScrollTween?.Kill();
        scrollRect.StopMovement();
        // Without a distance to cover there is no tween to wait for, so the position is set and
        // the callback runs at once.
        if (smooth && spare > 0 && gridContainer.AnchoredPosition.Y != target)
        {
            autoScrollTween = gridContainer.MoveAnchoredY(target, 0.4f).OnComplete(callback);
            return;
        }
        gridContainer.AnchoredPosition = new(0, target);
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (!inputEnabled)
            return;
        var travel = Vector2.Distance(Pointer.Position, startingTouchPosition);
        if (Pointer.Pressed)
            Press();
        else if (Pointer.Held && checkInput && travel > DragThreshold)
            ClearSelection();
        else if (Pointer.Released)
            Release(isTap: travel <= TapSlack);
    }

    private void Press()
    {
        autoScrollTween?.Kill();
        startingTouchPosition = Pointer.Position;
        objectTouched = Pointer.Raycast(startingTouchPosition);
        checkInput = objectTouched != confirmButton;
        if (objectTouched == background)
            ClearSelection();
    }

    private void Release(bool isTap)
    {
        var touched = objectTouched as StageMapNodeUI;
        (checkInput, objectTouched) = (false, null);
        if (!isTap || touched is null)
            return;
        if (touched.State == StageMapNodeState.Available)
            NodeSelected(touched.Node);
        else
        {
            ClearSelection();
            ShowNodeInfo(touched.Node);
        }
    }

    private void NodeSelected(StageMapNode node)
    {
        currentSelection = node;
        Audio.Play("ButtonClick");
        MarkSelection(node);
        OnNodeSelected?.Invoke(node);
        ScrollToFloor(node.Index.Floor, smooth: true, () => ShowNodeInfo(node));
    }

    private void ClearSelection()
    {
        // Update calls this on every frame of a long drag, and the check keeps the nodes from
        // being marked anew each time.
        if (currentSelection is not null)
            MarkSelection(currentSelection = null);
    }

    private void ConfirmNodeSelection()
    {
        if (currentSelection is not { } node)
            return;
        // Cleared before the event, so listeners find nothing selected and a repeated click has no
        // node to confirm.
        ClearSelection();
        OnNodeSelectionConfirmed?.Invoke(node);
    }

    /// <summary>
    /// Null unmarks every node and swaps the confirm button for the hint.
    /// </summary>
    private void MarkSelection(StageMapNode? selected)
    {
        (confirmButton.Active, hintLabel.Active) = (selected is not null, selected is null);
        foreach (var node in PossibleSelections)
            node.UI.SetAsSelected(node == selected);
    }

    private void ShowNodeInfo(StageMapNode node)
    {
        if (!limitInfoToSelection || PossibleSelections.Contains(node))
            nodeTooltip.Open(node);
    }
}
