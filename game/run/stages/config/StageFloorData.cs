namespace Tallowfen.Velmora.Stages;

/// <summary>The kinds of map node. Their names are also analytics values and sprite ids.</summary>
public enum MapNodeType
{
    Battle,
    Elite,
    Boss,
    Rest,
    Treasure,
    Random,
    Shop,
}

/// <summary>The kinds of node that one floor of a map may hold.</summary>
public sealed class StageFloorData
{
    public List<WeightedNodeType> possibleNodes = [];
}

public sealed class WeightedNodeType
{
    public int weight;
    public MapNodeType nodeType;
}
