namespace Tallowfen.Velmora.Stages.Map;

public enum StageMapNodeState
{
    Unreachable,

    /// <summary>On a later floor, with a way to it from here.</summary>
    Reachable,
    Completed,

    /// <summary>Can be chosen now.</summary>
    Available,
    Failed,
}

/// <summary>A cell of the map's grid. The boss stands above the grid, in column -1.</summary>
public readonly record struct MapIndex(int Column, int Floor);

/// <summary>One place on the map: its kind, and the places on the next floor that it leads to.</summary>
public sealed class StageMapNode(MapIndex index)
{
    /// <summary>Some path passes through this cell.</summary>
    public bool isActive;

    public MapIndex Index => index;
    public MapNodeType NodeType { get; private set; }

    /// <summary>Empty on the last floor, where every node leads to the boss.</summary>
    public List<MapIndex> Connections { get; } = [];

    /// <summary>Set for every active node, and the boss, when the map is laid out.</summary>
    public StageMapNodeUI UI { get; private set; } = null!;

    public void AddConnection(int nodeX, int nodeY)
    {
        if (!Connections.Contains(new(nodeX, nodeY)))
            Connections.Add(new(nodeX, nodeY));
    }

    public void SetNodeType(MapNodeType nodeType) => NodeType = nodeType;

    public void SetUI(StageMapNodeUI nodeUI) => UI = nodeUI;
}
