namespace Tallowfen.Velmora.Stages;

/// <summary>One stage of the configuration "Stages": its price, its chests, its map and what each node opens.</summary>
public sealed class StageData
{
    public int id;
    public string? nameKey;
    public string? descriptionKey;
    public int energyCost;

    /// <summary>One battle reward id for each chest of the stage card.</summary>
    public List<int> stagePerformanceRewards = [];

    /// <summary>How many paths are laid on the map; 0 counts as 1.</summary>
    public int mapPathAttemptsCount;
    public StageModifiers stageModifiers = new();

    /// <summary>The floors below the boss, from the bottom.</summary>
    public List<StageFloorData> floors = [];
    public ShopData shop = new();
    public List<RestData> rests = [];
    public List<RandomData> randoms = [];
    public List<TreasureData> treasures = [];
    public List<BattleData> battles = [];
    public List<BattleData> eliteBattles = [];
    public BattleData bossBattle = new();

    public Region Region => Region.OfStage(id);

    /// <summary>The battle that a node of this kind opens on a floor; none for the peaceful kinds.</summary>
    public BattleData? GetBattle(MapNodeType nodeType, int floor) =>
        nodeType switch
        {
            MapNodeType.Battle => battles.OnFloor(floor),
            MapNodeType.Elite => eliteBattles.OnFloor(floor),
            MapNodeType.Boss => bossBattle,
            _ => null,
        };
}

public sealed class StageModifiers
{
    public List<EnemyParameterModifier> enemyModifiers = [];
}

public sealed class EnemyParameterModifier
{
    public string? parameterName;

    /// <summary>A factor: 1 changes nothing.</summary>
    public float percent;
}
