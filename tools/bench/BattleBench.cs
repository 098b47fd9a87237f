namespace Tallowfen.Tools;

/// <summary>The update time of a heavy battle: five fully upgraded heroes against a standing crowd, at double speed.</summary>
internal static class BattleBench
{
    private const int WarmUpFrames = 1500;
    private const int Frames = 1500;

    /// <summary>Makes the crowd last longer. It is still replaced twice as fast as the densest wave arrives.</summary>
    private const float Toughness = 5;

    public static void Run(BenchReport report)
    {
        var heavy = Measure(enemies: 100);
        report.AtMost("heavy battle, update at the median", heavy.Median, 1, "ms");
        report.AtMost("heavy battle, update at the 99th percentile", heavy.Percentile(99), 4, "ms");
        report.AtMost("heavy battle, allocated per frame", heavy.BytesPerFrame / 1024, 8, "KB");
        report.AtMost("1,000 enemies against 100", Measure(enemies: 1000).Median / heavy.Median, 15, "times");
    }

    private static FrameSamples Measure(int enemies)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(19));
        var battle = game.OpenEndlessBattle(19);
        GiveEveryCard(battle);
        battle.ChangeGameSpeed();
        StageController.Instance.Data.stageModifiers.enemyModifiers.Add(
            new() { parameterName = "health", percent = Toughness }
        );

        var spawner = EnemySpawner.Instance;
        var crowd = new Enemy?[enemies];
        var samples = new FrameSamples();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            if (frame < WarmUpFrames)
                PlayFrame();
            else
                samples.Add(1, PlayFrame);
        }
        if (battle.GameState != BattleState.Running)
            throw new InvalidOperationException("The battle ended while it was being measured.");
        var seconds = (WarmUpFrames + Frames) * game.FrameTime;
        BenchReport.Note(
            $"{enemies} enemies, replaced each second",
            spawner.EnemiesKilledById.Values.Sum() / seconds,
            ""
        );
        return samples;

        void PlayFrame()
        {
            for (var i = 0; i < crowd.Length; i++)
            {
                if (crowd[i] is not { IsDead: false })
                    crowd[i] = spawner.Spawn(1 + i % 12, new(spawner.GetRandomPathX(), spawner.UpperLimit));
            }
            battle.Wall.BattleData.Heal(battle.Wall.BattleData.MaxHealth);
            game.Runtime.Step(game.FrameTime);
        }
    }

    private static void GiveEveryCard(BattleController battle)
    {
        battle.Wall.Toughened();
        var rng = new Rng(1);
        for (
            var picks = 0;
            picks < 200 && StageController.Instance.GetFilteredUpgradeCards(rng, 1) is [var card];
            picks++
        )
        {
            battle.GetUpgradesController().ActivateUpgradeCard(card, runUpgradedVfx: false);
            StageController.Instance.AddActivatedUpgradeCard(card.id);
        }
    }
}
