/*
 * Works out what the map shows and what can be chosen from the record of finished columns.
 * UpdateNodes settles the node states floor by floor and only then colours the trails and moves
 * the marker, as both read those states. SetState passes each state to the node's widget, lists
 * Available nodes in PossibleSelections and reveals Completed ones. UpdateNodesWithAnimation
 * stamps one result first and calls UpdateNodes when the stamp ends. The map must have been laid
 * out before, as every node needs its UI.
 */
using static Tallowfen.Velmora.Stages.Map.StageMapNodeState;

namespace Tallowfen.Velmora.Stages.Map;

public sealed partial class StageMapController
{
    /// <summary>The nodes that the player may choose now.</summary>
    public List<StageMapNode> PossibleSelections { get; } = [];

    /// <summary>Shows the run's progress: the column finished on each floor, and the column started or else -1.</summary>
    public void UpdateNodes(List<int> nodesCompleted, int activeNode, bool scrollToFloor)
    {
        // SetState only adds to this list, so nodes offered earlier would stay choosable without
        // the clearing.
        PossibleSelections.Clear();
        List<StageMapNode> below = [];
        // Goes from the first floor up, because StateOf judges a floor by the nodes still open on
        // the one below it.
        for (var floor = 0; floor < FloorCount; floor++)
        {
            foreach (var node in ActiveNodesOn(floor))
                SetState(node, StateOf(node));
            // Copied after the floor's states are set. Unreachable nodes drop out here, so
            // whatever only they lead to becomes Unreachable too.
            below = [.. ActiveNodesOn(floor).Where(node => node.UI.State != Unreachable)];
        }
        // The boss's own entry makes the record one longer than the floors: with 10 floors, 9
        // entries give Reachable, 10 Available and 11 Completed.
        SetState(
            BossNode,
            nodesCompleted.Count < FloorCount ? Reachable
                : nodesCompleted.Count == FloorCount ? Available
                : Completed
        );

        if (scrollToFloor)
            ScrollToFloor(Math.Max(nodesCompleted.Count - 1, 0), smooth: true);
        UpdateConnections();
        ShowProgress(nodesCompleted.Count, animate: scrollToFloor);

        StageMapNodeState StateOf(StageMapNode node)
        {
            var (column, floor) = node.Index;
            // With a record of [2, 1], column 2 on floor 0 and column 1 on floor 1 are Completed,
            // and their neighbours Unreachable.
            if (floor < nodesCompleted.Count)
                return column == nodesCompleted[floor] ? Completed : Unreachable;
            if (floor > 0 && !below.Exists(lower => lower.Connections.Contains(node.Index)))
                return Unreachable;
            if (floor > nodesCompleted.Count)
                return Reachable;
            // This is the floor to play now. With -1 every node that the path leads to is on
            // offer; once a column is started, only that one is.
            return activeNode == -1 || activeNode == column ? Available : Unreachable;
        }
    }

    public void ActivateAvailableAnimations() => PossibleSelections.ForEach(node => node.UI.RunAvailableAnimation());

    /// <summary>Stamps a node with its result, and after a win opens the way on.</summary>
    public void UpdateNodesWithAnimation(
        int node,
        int floor,
        bool isCompleted,
        List<int> nodesCompleted,
        Action? callback
    )
    {
        // From FloorCount up, NodeAt gives the boss whatever the column is.
        var widget = NodeAt(new(node, floor)).UI;
        if (!isCompleted)
        {
            widget.RunFailedAnimation(callback);
            return;
        }
        widget.RunCompletedAnimation(() =>
        {
            // The list is read when the stamp ends, not when the method is called. The pulses
            // start after the update, which refills PossibleSelections and stops older pulses.
            UpdateNodes(nodesCompleted, activeNode: -1, scrollToFloor: true);
            ActivateAvailableAnimations();
            callback?.Invoke();
        });
    }

    /// <summary>Shows a Random node as the kind that it was played as.</summary>
    internal void Reveal(StageMapNode node)
    {
        // Once a node has turned into another kind, later calls end here. Without a current run it
        // stays Random.
        if (node.NodeType != MapNodeType.Random || StageController.Current is not { } run)
            return;
        node.SetNodeType(RevealRandomNode(run.Data, node.Index) ?? node.NodeType);
        node.UI.UpdateNodeImage();
    }

    private void SetState(StageMapNode node, StageMapNodeState state)
    {
        node.UI.SetState(state);
        if (state == Available)
            PossibleSelections.Add(node);
        else if (state == Completed)
            Reveal(node);
    }

    private void UpdateConnections()
    {
        // The start of a trail decides first, then its end. A trail from a finished node to one on
        // offer counts as Completed, so it is drawn like a walked one.
        foreach (var (from, to, trail) in connections)
        {
            trail.SetState(
                (from.UI.State, to.UI.State) switch
                {
                    (Reachable or Available, _) => Reachable,
                    (Completed, Completed or Available) => Completed,
                    (Completed, Reachable) => Reachable,
                    _ => Unreachable,
                }
            );
        }
    }

    private void ShowProgress(int floorsDone, bool animate)
    {
        floorLabel.Text =
            floorsDone < FloorCount
                ? $"{GetTranslation("floor")} {floorsDone + 1} / {FloorCount}"
                : GetTranslation("stage_map_boss");
        // The nodes come floor by floor with the boss last, so the last Completed one is the
        // furthest. Before the first win there is none, and the marker stands at Trailhead.
        var here = ActiveNodes.Append(BossNode).LastOrDefault(node => node.UI.State == Completed);
        marker.GoTo(here?.UI.AnchoredPosition ?? Trailhead, animate);
    }
}
