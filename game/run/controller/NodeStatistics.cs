namespace Tallowfen.Velmora.Stages;

/// <summary>What happened in one node, for the quests to count.</summary>
internal sealed class NodeStatistics
{
    public int WavesCompleted { get; set; }
    public List<int> UpgradeCards { get; } = [];
    public Dictionary<int, int> EnemiesKilled { get; set; } = [];
    public Dictionary<int, int> Damage { get; set; } = [];
}
