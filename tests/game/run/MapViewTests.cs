/*
 * Drives the map's widgets by taps and drags in an engine host, without a whole game around them.
 * The constructor adds a StageMapTester and waits for the map controller, which the tests then
 * share with the host. They read the outcome from PossibleSelections, from the state of each
 * node's widget, and from whether "confirm" can be tapped.
 */
using static Tallowfen.Velmora.Stages.Map.StageMapNodeState;

namespace Tallowfen.Tests.Run;

public sealed class MapViewTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly StageMapController map;

    public MapViewTests()
    {
        host.Add(new StageMapTester());
        host.Wait(0.1f);
        map = host.WaitFor<StageMapController>();
    }

    /// <summary>
    /// The search includes inactive objects so that a closed tooltip is found as well.
    /// </summary>
    private StageMapNodeTooltip Tooltip => map.Find<StageMapNodeTooltip>(includeInactive: true)!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_check_screen_is_walked_to_the_boss_along_its_trails()
    {
        for (var floor = 0; floor < map.FloorsConfig.Count; floor++)
        {
            var chosen = map.PossibleSelections[^1];
            host.Tap(chosen.UI);
            host.Tap("confirm");

            Assert.Equal([chosen], InState(Completed, floor));
            Assert.Empty(InState(Available, floor));
            // Both sides are compared as sets, so order does not matter. Nodes of the last floor
            // have no connections, and what follows them is checked after the loop: the boss
            // alone.
            if (chosen.Connections.Count > 0)
                Assert.Equal(chosen.Connections.ToHashSet(), [.. map.PossibleSelections.Select(node => node.Index)]);
        }
        Assert.Equal([map.BossNode], map.PossibleSelections);

        host.Tap(map.BossNode.UI);
        host.Tap("confirm");
        Assert.Equal(Completed, map.BossNode.UI.State);
        Assert.Empty(map.PossibleSelections);
    }

    [Fact]
    public void A_started_node_is_the_only_choice_and_only_its_trails_lead_on()
    {
        // The list holds the column completed on each floor, here floor 0 only, and an active node
        // of -1 means that none has been started.
        List<int> done = [map.PossibleSelections[0].Index.Column];
        map.UpdateNodes(done, activeNode: -1, scrollToFloor: false);
        // The test needs a fork on floor 1, or narrowing the choice to one node would prove
        // nothing.
        Assert.True(map.PossibleSelections.Count > 1);
        var started = map.PossibleSelections[0];

        map.UpdateNodes(done, started.Index.Column, scrollToFloor: false);

        Assert.Equal([started], map.PossibleSelections);
        Assert.Equal(started.Connections.ToHashSet(), [.. InState(Reachable, 2).Select(node => node.Index)]);
        // The one completed trail runs from the finished node on floor 0 to the started one.
        Assert.Single(map.FindAll<StageMapConnectionUI>(), trail => trail.State == Completed);
    }

    /// <summary>
    /// A travel of 5 still selects and 12 clears. At 8 the drag is too long to select and too short
    /// to clear, so the node stays as it was either way.
    /// </summary>
    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(false, 8, false)]
    [InlineData(true, 8, true)]
    [InlineData(true, 12, false)]
    public void A_still_tap_selects_and_a_drag_clears(bool wasSelected, float travel, bool isSelected)
    {
        var node = map.PossibleSelections[0].UI;
        if (wasSelected)
            host.Tap(node);

        host.Drag(node.Position, node.Position + new Vector2(travel, 0));

        Assert.Equal(isSelected, host.CanTap("confirm"));
    }

    [Fact]
    public void A_later_node_clears_the_selection_and_toggles_its_tooltip()
    {
        var later = InState(Reachable, 2)[0];
        host.Tap(map.PossibleSelections[0].UI);
        // This tap must miss the offered nodes, since it stands for a tap on empty map.
        host.TapAt(new(40, 900));
        Assert.False(host.CanTap("confirm"));

        host.Tap(map.PossibleSelections[0].UI);
        // The same node is tapped three times: the tooltip opens, closes and opens again, so it is
        // open for the checks below.
        foreach (var isOpen in new[] { true, false, true })
        {
            host.Tap(later.UI);
            Assert.Equal(isOpen, Tooltip.IsOpened);
        }
        Assert.Same(later, Tooltip.InspectedNode);
        Assert.False(host.CanTap("confirm"));
    }

    /// <summary>
    /// The state is read from the widget, so these checks cover what the player sees.
    /// </summary>
    private List<StageMapNode> InState(StageMapNodeState state, int floor) =>
        [
            .. map
                .Nodes.Cast<StageMapNode>()
                .Where(node => node.isActive && node.Index.Floor == floor && node.UI.State == state),
        ];
}
