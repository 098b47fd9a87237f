namespace Tallowfen.Velmora.Battle;

public sealed partial class BattleController
{
    /// <summary>None until the battle is over.</summary>
    public NodeResult? Result { get; private set; }

    /// <summary>What was won, in the order in which the boxes were opened.</summary>
    public List<OrvelResource> BattleRewards { get; } = [];

    /// <summary>Runes are too rare to be doubled by an ad.</summary>
    public static bool CanBeDoubled(OrvelResource reward) => !reward.id.StartsWith("rune", StringComparison.Ordinal);

    /// <summary>Ends the battle, pays for it and reports it to the run. Only the first call counts.</summary>
    public void GameOver(NodeResult gameResult)
    {
        if (GameState == BattleState.GameOver)
            return;
        ChangeGameState(BattleState.GameOver);
        Result = gameResult;
        startSequence?.Stop();
        BattleTutorialCompleted();

        LoadBattleRewards();
        var damageDealt = Units
            .DistinctBy(unit => unit.GetUnitId())
            .ToDictionary(unit => unit.GetUnitId(), unit => unit.TotalDamageDealt);
        GiveBattleRewards(isDoubleRewards: false);

        // A copy, as the enemies left on the field are about to die too.
        Run.SaveBattleResult(
            gameResult,
            TimeInBattle,
            damageDealt,
            new(enemySpawner.EnemiesKilledById),
            enemySpawner.CurrentWave
        );
        Run.NodeCompleted(gameResult);
        StartRoutine(EndSequence(gameResult));
    }

    public void GiveBattleRewards(bool isDoubleRewards)
    {
        foreach (var reward in BattleRewards.Where(reward => !isDoubleRewards || CanBeDoubled(reward)))
            Run.AddRewardToLoot(reward);
    }

    // The last wave completed pays, and the first one when none was.
    private void LoadBattleRewards()
    {
        var wave = BattleData.waves.ElementAtOrDefault(Math.Max(enemySpawner.GetWavesCompleted() - 1, 0));
        foreach (var id in wave?.rewards ?? [])
        {
            if (StagesManager.Instance.BattleRewards.Find(record => record.id == id) is { } box)
                BattleRewards.AddRange(box.reward.OpenBox());
            else
                Log.Warning($"There is no battle reward {id}.");
        }
    }

    private IEnumerator EndSequence(NodeResult gameResult)
    {
        Audio.StopMusic(fadeSeconds: 1);
        yield return Wait.Seconds(0.2f);
        yield return ForEachUnitAtRandom(unit => unit.PlayDespawnVfx());
        yield return Wait.Seconds(0.8f);
        Audio.Play(gameResult == NodeResult.Victory ? "BattleVictory" : "BattleDefeat");
        InGameUI.Instance.ShowEndGameScreen(gameResult);
    }
}
