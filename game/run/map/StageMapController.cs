namespace Tallowfen.Velmora.Stages.Map;

/// <summary>The map of a run. It is never saved: the same floors, seed and number of paths always give the same map.</summary>
public sealed partial class StageMapController : UiNode
{
    public const int Columns = 4;

    // Content lays a handful of paths. A count from a file far above this laid the map for minutes in one frame.
    public const int MaxPathAttempts = 100;

    private int seed;

    /// <summary>Every cell by column and floor, whether a path passes through it or not.</summary>
    public StageMapNode[,] Nodes { get; private set; } = new StageMapNode[Columns, 0];
    public List<StageFloorData> FloorsConfig { get; private set; } = [];
    public StageMapNode BossNode { get; private set; } = null!;

    private int FloorCount => FloorsConfig.Count;
    private IEnumerable<StageMapNode> ActiveNodes => Enumerable.Range(0, FloorCount).SelectMany(ActiveNodesOn);

    public void Initialize(List<StageFloorData> floorsConfig, int seed, int pathAttemptsCount)
    {
        (FloorsConfig, this.seed) = (floorsConfig, seed);
        Nodes = new StageMapNode[Columns, FloorCount];
        for (var column = 0; column < Columns; column++)
        for (var floor = 0; floor < FloorCount; floor++)
            Nodes[column, floor] = new(new(column, floor));

        var steps = new Rng(seed);
        var start = steps.Next(Columns);
        for (var path = 0; path < Math.Clamp(pathAttemptsCount, 1, MaxPathAttempts); path++)
            LayPath(start, steps);
        BreakUpRepeats();

        LoadVisuals(ActiveNodes.Min(node => node.Index.Column), ActiveNodes.Max(node => node.Index.Column));
        EnableInput(true);
    }

    /// <summary>A weighted draw that always comes out the same for one place of one map.</summary>
    public WeightedNodeType GetRandomNodeData(List<WeightedNodeType> possibleNodes, int targetNode, int targetFloor) =>
        new Rng(targetNode + targetFloor + seed).PickWeighted(possibleNodes, static entry => entry.weight)
        ?? possibleNodes[0];

    /// <summary>The kind that a Random node turns into, where the stage says what it may be.</summary>
    public MapNodeType? RevealRandomNode(StageData stage, MapIndex index) =>
        stage.randoms.OnFloor(index.Floor)?.possibleNodes is [_, ..] kinds
            ? GetRandomNodeData(kinds, index.Column, index.Floor).nodeType
            : null;

    /// <summary>Chooses and confirms a node in the player's place.</summary>
    public void ForceNextNodeRandomly(int seed, int floor)
    {
        currentSelection = new Rng(seed + floor).Pick(PossibleSelections);
        ConfirmNodeSelection();
    }

    /// <summary>
    /// How many of a run's finished columns, from the first floor on, name a node that the path so far leads to, the
    /// boss's included. A record edited by hand may name one that this map lacks; the run goes on from before it. Past
    /// the boss the map is done with, as the run ends where it resumes, so all of them count.
    /// </summary>
    public int CountOnPath(List<int> nodesCompleted)
    {
        if (nodesCompleted.Count > FloorCount)
            return nodesCompleted.Count;
        for (var floor = 0; floor < nodesCompleted.Count; floor++)
        {
            if (!LeadsTo(nodesCompleted, floor, nodesCompleted[floor]))
                return floor;
        }
        return nodesCompleted.Count;
    }

    /// <summary>Whether a node of this column on the floor after the finished ones is one that the path leads to.</summary>
    public bool LeadsTo(List<int> nodesCompleted, int column) =>
        nodesCompleted.Count < FloorCount && LeadsTo(nodesCompleted, nodesCompleted.Count, column);

    private bool LeadsTo(List<int> nodesCompleted, int floor, int column) =>
        column is >= 0 and < Columns
        && Nodes[column, floor].isActive
        && (floor == 0 || Nodes[nodesCompleted[floor - 1], floor - 1].Connections.Contains(new(column, floor)));

    private StageMapNode NodeAt(MapIndex index) =>
        index.Floor >= FloorCount ? BossNode : Nodes[index.Column, index.Floor];

    private IEnumerable<StageMapNode> ActiveNodesOn(int floor) =>
        Enumerable.Range(0, Columns).Select(column => Nodes[column, floor]).Where(node => node.isActive);

    private void LayPath(int column, Rng steps)
    {
        for (var floor = 0; floor < FloorCount; floor++)
        {
            var node = Nodes[column, floor];
            node.isActive = true;
            node.SetNodeType(GetRandomNodeData(FloorsConfig[floor].possibleNodes, column, floor + 1).nodeType);
            if (floor == FloorCount - 1)
                return;
            column = steps.Pick(NextColumns(column, floor));
            node.AddConnection(column, floor + 1);
        }
    }

    // A step to the side is refused where the neighbour already steps this way, so trails never cross.
    private List<int> NextColumns(int column, int floor) =>
        [
            .. Enumerable
                .Range(column - 1, 3)
                .Where(next => next is >= 0 and < Columns)
                .Where(next => next == column || !Nodes[next, floor].Connections.Contains(new(column, floor + 1))),
        ];

    /// <summary>No elite leads to an elite and no rest to a rest, unless the floor above has nothing else.</summary>
    private void BreakUpRepeats()
    {
        foreach (var node in ActiveNodes.Where(node => node.NodeType is MapNodeType.Elite or MapNodeType.Rest))
        foreach (var next in node.Connections.Select(NodeAt).Where(next => next.NodeType == node.NodeType))
        {
            var (column, floor) = next.Index;
            var others = FloorsConfig[floor].possibleNodes.FindAll(entry => entry.nodeType != node.NodeType);
            if (others.Count > 0)
                next.SetNodeType(GetRandomNodeData(others, column, floor).nodeType);
        }
    }
}
