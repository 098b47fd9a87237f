namespace Tallowfen.Velmora.MainMenu;

/// <summary>Works out which elements a stage's enemies mostly are.</summary>
public static class StageElements
{
    private const int Shown = 3;

    /// <summary>The commonest first. A floor that offers both a battle and an elite counts their average.</summary>
    public static List<int> Main(StageData stage) =>
        [
            .. stage
                .floors.SelectMany((floor, index) => CountOnFloor(stage, floor, index))
                .Concat(GetElementCountInWaves(stage.bossBattle.waves))
                .GroupBy(count => count.Key, count => count.Value)
                .OrderByDescending(element => element.Sum())
                .Select(element => element.Key)
                .Take(Shown),
        ];

    /// <summary>Enemy counts by element id, as long: a file's counts may add up past the int range.</summary>
    public static Dictionary<int, long> GetElementCountInWaves(List<WaveData> waves) =>
        waves
            .SelectMany(wave => wave.enemies)
            .GroupBy(
                enemy => EnemiesManager.Instance.GetElementForEnemy(enemy.Key),
                enemy => (long)Math.Max(0, enemy.Value)
            )
            .ToDictionary(element => element.Key, element => element.Sum());

    private static IEnumerable<KeyValuePair<int, long>> CountOnFloor(
        StageData stage,
        StageFloorData floor,
        int index
    ) =>
        new[] { MapNodeType.Battle, MapNodeType.Elite }
            .Where(type => floor.possibleNodes.Exists(node => node.nodeType == type))
            .SelectMany(type => GetElementCountInWaves(stage.GetBattle(type, index)?.waves ?? []))
            .GroupBy(count => count.Key, count => count.Value)
            .Select(element => KeyValuePair.Create(element.Key, element.Sum() / element.Count()));
}
