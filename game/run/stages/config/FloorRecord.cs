namespace Tallowfen.Velmora.Stages;

/// <summary>What the nodes of one kind open on one floor.</summary>
public abstract class FloorRecord
{
    public int floorId;
}

public sealed class RestData : FloorRecord
{
    /// <summary>The share of the wall's maximum health that a heal restores.</summary>
    public float healthRegenAmount;
    public float superHealthRegenAmount;
}

public sealed class RandomData : FloorRecord
{
    /// <summary>What the node may turn into; never Random.</summary>
    public List<WeightedNodeType> possibleNodes = [];
}

public sealed class TreasureData : FloorRecord
{
    public List<GachaBundle> possibleRewards = [];
}

public static class FloorRecords
{
    /// <summary>The first record for a floor, if there is one.</summary>
    public static T? OnFloor<T>(this List<T> records, int floor)
        where T : FloorRecord => records.Find(record => record.floorId == floor);
}
