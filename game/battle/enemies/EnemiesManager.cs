namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>The registry of enemy kinds: their records and their battle templates.</summary>
public sealed class EnemiesManager : Node, ISingleton
{
    public List<EnemyBaseData> AllEnemies { get; private set; } = [];

    public void Initialize() => AllEnemies = ConfigsManager.GetConfigData<List<EnemyBaseData>>("Enemies") ?? [];

    public EnemyBaseData? GetEnemyBaseData(int enemyId) => AllEnemies.Find(enemy => enemy.id == enemyId);

    public EnemyTemplate? GetEnemyTemplate(int enemyId) =>
        EnemyTemplate.All.FirstOrDefault(template => template.EnemyId == enemyId);

    /// <summary>The element it defends with, or 0 when it has none.</summary>
    public int GetElementForEnemy(int enemyId) => GetEnemyBaseData(enemyId)?.elements is [var first, ..] ? first : 0;
}
