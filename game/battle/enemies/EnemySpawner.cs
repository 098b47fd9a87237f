namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>Sends the waves down the lane, counts the dead and declares victory.</summary>
public sealed class EnemySpawner(Wall wall, float spawnDistance) : Node, ISingleton
{
    public const float SpawnSpacing = 0.8f;
    public const float SpawnRange = 2.4f;

    private const int SpawnDraws = 100;

    // A wave as large as a configuration's may be is shuffled whole; a larger one, as only shipped content could hold,
    // is drawn as it goes.
    private const int ShuffledWaveLimit = WaveData.MostEnemies;

    private readonly List<Enemy> enemiesPendingDestroy = [];
    private int enemiesAlive;
    private int enemiesKilled;
    private bool startWaves;

    public static event Action<Enemy>? OnEnemySpawned;

    /// <summary>How many waves have begun.</summary>
    public int CurrentWave { get; private set; }
    public int TotalWaves { get; private set; }

    /// <summary>How many waves have sent their last enemy.</summary>
    public int WavesSpawned { get; private set; }
    public Dictionary<int, int> EnemiesKilledById { get; } = [];

    public float LeftLimit => Position.X - SpawnRange;
    public float RightLimit => Position.X + SpawnRange;
    public float UpperLimit => wall.Position.Y + spawnDistance;

    private static BattleController Battle => BattleController.Instance;

    public void Initialize()
    {
        TotalWaves = Battle.BattleData.waves.Count;
        InGameUI.Instance.UpdateStageWavesIndicator();
    }

    public void RunWaves()
    {
        startWaves = true;
        StartRoutine(WaveSequence());
    }

    /// <summary>The leading waves that the deaths so far add up to, whichever enemies those were.</summary>
    public int GetWavesCompleted()
    {
        long remaining = enemiesKilled;
        return Battle.BattleData.waves.TakeWhile(wave => (remaining -= wave.CountEnemies()) >= 0).Count();
    }

    public float GetRandomPathX() => Rng.Shared.Range(LeftLimit, RightLimit);

    public float GetSpawnPositionX(float previousSpawnPosX)
    {
        var x = GetRandomPathX();
        for (var draws = 1; draws < SpawnDraws && Math.Abs(x - previousSpawnPosX) < SpawnSpacing; draws++)
            x = GetRandomPathX();
        return x;
    }

    /// <summary>Puts an enemy on the field; none for an id without a template or a record, which is reported.</summary>
    public Enemy? Spawn(int enemyId, Vector2 position)
    {
        var enemies = EnemiesManager.Instance;
        if (enemies.GetEnemyTemplate(enemyId) is not { } template || enemies.GetEnemyBaseData(enemyId) is not { } data)
        {
            Log.Warning($"Enemy {enemyId} has no template or no record, and is left out of the wave.");
            return null;
        }
        var enemy = Add(new Enemy(template, data), position);
        enemy.Initialize(StageController.Instance.Data.stageModifiers.enemyModifiers);
        OnEnemySpawned?.Invoke(enemy);
        enemiesAlive++;
        return enemy;
    }

    protected override void OnEnable() => Enemy.OnDeath += OnEnemyDeath;

    protected override void OnDisable() => Enemy.OnDeath -= OnEnemyDeath;

    protected override void Update()
    {
        if (!startWaves)
            return;
        if (WavesSpawned == TotalWaves && enemiesAlive == 0 && Battle.GameState == BattleState.Running)
            Battle.GameOver(NodeResult.Victory);

        for (var i = enemiesPendingDestroy.Count - 1; i >= 0; i--)
        {
            if (!enemiesPendingDestroy[i].AbilityHandler.IsDestroyable)
                continue;
            enemiesPendingDestroy[i].Destroy();
            enemiesPendingDestroy.RemoveAt(i);
        }
    }

    private IEnumerator WaveSequence()
    {
        var rng = Rng.Unseeded();
        foreach (var wave in Battle.BattleData.waves)
        {
            var count = wave.CountEnemies();
            CurrentWave++;
            InGameUI.Instance.UpdateStageWavesIndicator();

            var x = 0f;
            foreach (var enemyId in SpawnOrder(wave, rng))
            {
                while (Battle.GameState == BattleState.Paused)
                    yield return null;
                if (Battle.GameState == BattleState.GameOver)
                    break;
                x = GetSpawnPositionX(x);
                if (Spawn(enemyId, new(x, UpperLimit)) is not null)
                    yield return Wait.Seconds(wave.duration / count);
            }
            WavesSpawned++;
            yield return Wait.Seconds(wave.cooldown);
        }
    }

    /// <summary>The wave's enemies in a random order. A large wave keeps only what is left of each kind.</summary>
    public static IEnumerable<int> SpawnOrder(WaveData wave, Rng rng)
    {
        var count = wave.CountEnemies();
        if (count <= ShuffledWaveLimit)
        {
            List<int> enemiesInWave =
            [
                .. wave.enemies.SelectMany(entry => Enumerable.Repeat(entry.Key, Math.Max(0, entry.Value))),
            ];
            rng.Shuffle(enemiesInWave);
            foreach (var enemyId in enemiesInWave)
                yield return enemyId;
            yield break;
        }

        // Drawing each one from those left, in proportion to their number, is as fair as shuffling them all.
        var left = wave.enemies.ToDictionary(entry => entry.Key, entry => Math.Max(0, entry.Value));
        List<int> kinds = [.. left.Keys];
        Func<int, int> leftOf = kind => left[kind];
        for (; count > 0; count--)
        {
            var enemyId = rng.PickWeighted(kinds, leftOf);
            left[enemyId]--;
            yield return enemyId;
        }
    }

    private void OnEnemyDeath(Enemy enemy)
    {
        enemiesPendingDestroy.Add(enemy);
        enemiesAlive--;
        enemiesKilled++;
        EnemiesKilledById[enemy.GetEnemyId()] = EnemiesKilledById.GetValueOrDefault(enemy.GetEnemyId()) + 1;
    }
}
