/*
 * Checks how a wave's enemies, given as counts by id, are put into a sending order, and that a
 * battle copes with extreme counts. The tests of the order read EnemySpawner.SpawnOrder directly
 * with a seeded Rng and need no game. The last test plays a battle and reads the total worth from
 * the interface.
 */
namespace Tallowfen.Tests.Battles;

public sealed class WavesTests
{
    private static WaveData Wave(params (int Id, int Count)[] enemies) =>
        new() { enemies = enemies.ToDictionary(each => each.Id, each => each.Count) };

    [Fact]
    public void A_wave_keeps_its_spawn_order() =>
        Assert.Equal(
            "2,17,1,17,2,1,1",
            string.Join(',', EnemySpawner.SpawnOrder(Wave((1, 3), (2, 2), (17, 2)), new Rng(11)))
        );

    [Fact]
    public void A_wave_too_large_to_shuffle_whole_sends_each_of_its_enemies_once()
    {
        // A count below zero adds nothing: 17 with -4 is missing from the result.
        var sent = EnemySpawner.SpawnOrder(Wave((1, 100_001), (2, 3), (17, -4)), new Rng(5)).CountBy(id => id);

        Assert.Equal([new(1, 100_001), new(2, 3)], sent.OrderBy(kind => kind.Key));
    }

    // 100 million enemies took 0.9 GB before the first was sent.
    [Theory]
    [InlineData(100_000_000)]
    [InlineData(int.MaxValue)]
    public void A_wave_of_any_size_is_drawn_as_it_goes(int count)
    {
        var wave = Wave((1, count), (2, count));
        var before = GC.GetAllocatedBytesForCurrentThread();

        var first = EnemySpawner.SpawnOrder(wave, new Rng(5)).Take(1000).ToList();

        // 64 << 10 is 65,536 bytes; storing even one byte for each enemy would go far beyond it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        // Both kinds among the first 1000 show that the draw is mixed and does not send one kind
        // before the other.
        Assert.Equal([1, 2], first.Distinct().Order());
    }

    // The sums of counts and of their worth in points overflowed, and the battle never started.
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 1)]
    [InlineData(1, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void A_battle_starts_and_counts_its_waves_whatever_their_size_or_worth(int first, int second, int points)
    {
        using var game = Arena.Start();
        EnemiesManager.Instance.GetEnemyBaseData(1)!.pointsFromKill = points;
        var wave = Wave((1, first), (2, second));
        wave.duration = 2;
        var battle = game.OpenFirstBattle(0, wave, Arena.Wave(1, 1));

        // Widening to long before multiplying keeps the expected sum exact where an int would
        // overflow.
        var worth = (long)first * points + (long)second * EnemiesManager.Instance.GetEnemyBaseData(2)!.pointsFromKill;

        game.WaitFor<Enemy>().Die();
        game.Wait(1);

        Assert.Equal((BattleState.Running, 0), (battle.GameState, EnemySpawner.Instance.GetWavesCompleted()));
        Assert.EndsWith($"/{worth}", InGameUI.Instance.UpgradeBar.Find<Label>()!.Text);
    }
}
