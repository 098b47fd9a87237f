/*
 * Measures a battle kept at a constant load, first its updates alone and then whole frames in a
 * window. Both ways drive HeavyBattle, which sets up the heroes and refills the crowd before each
 * step, and both collect times in FrameSamples after a warm-up that is not counted.
 * CheckStillRunning comes after the measuring and before the figures are reported, so a battle
 * that has ended raises an error instead of passing as a fast one.
 */
namespace Tallowfen.Tools;

/// <summary>A heavy battle: five fully upgraded heroes against a standing crowd, at double speed.</summary>
internal static class BattleBench
{
    private const int WarmUpFrames = 1500;
    private const int Frames = 1500;

    /// <summary>Its update time, with no window.</summary>
    public static void Run(BenchReport report)
    {
        var heavy = MeasureUpdates(enemies: 100);
        report.AtMost("heavy battle, update at the median", heavy.Median, 1, "ms");
        report.AtMost("heavy battle, update at the 99th percentile", heavy.Percentile(99), 4, "ms");
        report.AtMost("heavy battle, allocated per frame", heavy.BytesPerFrame / 1024, 8, "KB");
        // Ten times the enemies at a cost that grew in step with them would give 10, so the limit
        // of 15 leaves some room for overhead but catches a cost that grows with the square, which
        // would near 100.
        report.AtMost("1,000 enemies against 100", MeasureUpdates(enemies: 1000).Median / heavy.Median, 15, "times");
    }

    /// <summary>Its whole frames, update and drawing, in a window, in turns with the bare loop.</summary>
    public static void RunInWindow(BenchReport report)
    {
        using var window = new GameWindow(BenchCommand.Size) { WaitsForDisplay = false };
        using var heavy = new HeavyBattle(enemies: 100);
        FrameRenderer.WarmUp(window.Pixels.Width, window.Pixels.Height);
        using var bare = new BareSkiaLoop();
        var renderer = new FrameRenderer();
        // The samples are thrown away: these frames only bring the battle to its steady state
        // before the comparison.
        FrameSamples.Of(WarmUpFrames, WholeFrame);
        FrameSamples battle = new(),
            yardstick = new();
        // Twenty rounds of 30 frames give each side 600 samples. Dividing one median by the other
        // makes the result depend less on the speed of the machine.
        for (var round = 0; round < 20; round++)
        {
            battle.Add(30, WholeFrame);
            yardstick.Add(30, () => bare.Draw(window));
        }
        heavy.CheckStillRunning();
        report.AtMost(
            "heavy battle, a whole frame against the bare loop",
            battle.Median / yardstick.Median,
            2.5,
            "times"
        );

        void WholeFrame()
        {
            heavy.PlayFrame();
            renderer.Draw(window.BeginFrame(), window.Pixels.Width, window.Pixels.Height);
            window.Present();
            window.Finish();
        }
    }

    private static FrameSamples MeasureUpdates(int enemies)
    {
        using var heavy = new HeavyBattle(enemies);
        var samples = new FrameSamples();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            if (frame < WarmUpFrames)
                heavy.PlayFrame();
            else
                samples.Add(1, heavy.PlayFrame);
        }
        heavy.CheckStillRunning();
        BenchReport.Note($"{enemies} enemies, replaced each second", heavy.ReplacedEachSecond, "");
        return samples;
    }

    /// <summary>A battle that never ends, whose crowd is topped up to its size in every frame.</summary>
    private sealed class HeavyBattle : IDisposable
    {
        /// <summary>Makes the crowd last longer. It is still replaced twice as fast as the densest wave arrives.</summary>
        private const float Toughness = 5;

        private readonly HeadlessGame game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(19));
        private readonly BattleController battle;
        private readonly EnemySpawner spawner;
        private readonly Enemy?[] crowd;
        private int frames;

        public HeavyBattle(int enemies)
        {
            battle = game.OpenEndlessBattle(19);
            GiveEveryCard(battle);
            battle.ChangeGameSpeed();
            StageController.Instance.Data.stageModifiers.enemyModifiers.Add(
                new() { parameterName = "health", percent = Toughness }
            );
            spawner = EnemySpawner.Instance;
            crowd = new Enemy?[enemies];
        }

        /// <summary>
        /// Kills for each second of time stepped, warm-up included: 600 kills in 3000 frames of
        /// 1/60 second are 600 / 50 = 12. It needs at least one PlayFrame before it, or the time is
        /// zero.
        /// </summary>
        public double ReplacedEachSecond => spawner.EnemiesKilledById.Values.Sum() / (frames * game.FrameTime);

        public void PlayFrame()
        {
            for (var i = 0; i < crowd.Length; i++)
            {
                // Matches both an empty slot and a dead enemy, so the first frame fills the whole
                // crowd and later ones replace only the fallen. The kind follows from the slot:
                // slots 0 to 11 spawn 1 to 12, and slot 12 starts again at 1. The mix therefore
                // stays the same as enemies are replaced.
                if (crowd[i] is not { IsDead: false })
                    crowd[i] = spawner.Spawn(1 + i % 12, new(spawner.GetRandomPathX(), spawner.UpperLimit));
            }
            // Heals by the full maximum before each step, so that damage does not build up over
            // thousands of frames and end the battle.
            battle.Wall.BattleData.Heal(battle.Wall.BattleData.MaxHealth);
            game.Runtime.Step(game.FrameTime);
            frames++;
        }

        public void CheckStillRunning()
        {
            if (battle.GameState != BattleState.Running)
                throw new InvalidOperationException("The battle ended while it was being measured.");
        }

        public void Dispose() => game.Dispose();

        private static void GiveEveryCard(BattleController battle)
        {
            battle.Wall.Toughened();
            // A fixed seed, so that the picks do not vary by chance from one measurement to the
            // next.
            var rng = new Rng(1);
            // Asks for one card at a time and stops when none is offered. The cap of 200 ends the
            // loop even if cards keep coming.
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
}
