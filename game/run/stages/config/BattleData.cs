namespace Tallowfen.Velmora.Stages;

/// <summary>One battle of a stage: its waves, in order.</summary>
public sealed class BattleData : FloorRecord
{
    public List<WaveData> waves = [];
}

public sealed class WaveData
{
    /// <summary>
    /// The most enemies in a wave. A stage's modifier multiplies an enemy's health in the int range, and a wave's kill
    /// points are summed.
    /// </summary>
    public const int MostEnemies = 10_000;

    /// <summary>How many of each enemy id.</summary>
    public Dictionary<int, int> enemies = [];

    /// <summary>The seconds over which the enemies appear.</summary>
    public float duration;

    /// <summary>The seconds between the last enemy and the next wave.</summary>
    public float cooldown;

    /// <summary>The ids of the boxes paid when this is the last wave completed.</summary>
    public List<int> rewards = [];

    /// <summary>How many enemies the wave sends, which a long always holds; a count below 0 sends none.</summary>
    public long CountEnemies() => enemies.Values.Sum(static count => (long)Math.Max(0, count));
}

/// <summary>A numbered box of the configuration "BattleRewards", paid by waves, stage chests and raids.</summary>
public sealed class BattleRewardsData
{
    public int id;
    public OrvelGachaBox reward = new();
}
