/*
 * Plays battles in separate games, each from its own save, and takes pictures at chosen moments.
 * PlayAndWin covers the controls of an ordinary battle, ShowWallUnderAttack the effects on the
 * wall, and ShowCrowd a made-up wave in each of three further regions. Each fight is driven until
 * a condition holds, so the pictures follow the battle's state and not a fixed delay.
 */
namespace Tallowfen.Tools;

/// <summary>A battle in every region, with its pause popup, range view and three endings.</summary>
internal sealed class BattleTour : Tour
{
    protected override void Play()
    {
        PlayAndWin();
        ShowWallUnderAttack();
        ShowCrowd("marsh", 5, [4, 5, 6], 14, 18);
        ShowCrowd("snowfield", 10, [7, 8, 9], 15, 19);
        ShowCrowd("ashlands", 15, [10, 11, 12], 16, 20);
    }

    private void PlayAndWin()
    {
        using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(2));
        var battle = game.OpenFirstBattle(2);
        Shoot(game, "battle-arrival", 0.45f);
        game.FightUntil(() => battle.TimeInBattle > 8);
        game.Tap("fast_forward");
        // The unit stands in the world, so its position is turned into screen coordinates before
        // the tap.
        game.TapAt(Camera.Main.WorldToScreen(battle.Units[2].Position));
        Shoot(game, "battle-range", 0.5f);
        // Waits for the second wave to be running, so that the pause falls within a fight and not
        // between waves.
        game.FightUntil(() => EnemySpawner.Instance.CurrentWave == 2 && battle.GameState == BattleState.Running);
        game.Tap("pause");
        Shoot(game, "battle-pause");
        game.Tap("continue");
        game.FightToTheEnd();
        Shoot(game, "battle-victory", 1.2f);
    }

    private void ShowWallUnderAttack()
    {
        using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(2));
        var wall = game.OpenEndlessBattle(2).Wall;
        foreach (var (enemyId, x) in new[] { (17, -1.4f), (13, 0.5f), (12, 1.8f) })
            EnemySpawner.Instance.Spawn(enemyId, new(x, wall.Top + 1));
        // Waits for a hit to be counted, and the very short settle then catches the wall just
        // after it.
        game.WaitUntil(() => wall.BattleData.BattleHitCount > 0);
        Shoot(game, "battle-wall-hit", 0.06f);

        wall.ShowEffectVfx("BarrierVfx");
        wall.ShowEffectVfx("ShieldVfx_3");
        // The gap lets the first two effects get well under way before the third joins them in the
        // picture.
        game.Wait(1.1f);
        wall.ShowEffectVfx("RessurectVfx");
        Shoot(game, "battle-wall-blessed", 0.4f);
    }

    /// <summary>
    /// The wave maps each of the three common ids to 20, and the elite and the boss to 1 each. The
    /// region only names the picture and picks the ending.
    /// </summary>
    private void ShowCrowd(string region, int stageId, int[] commons, int elite, int boss)
    {
        using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(stageId + 1));
        var wave = new WaveData
        {
            enemies = commons.ToDictionary(id => id, _ => 20),
            duration = 10,
            rewards = [1001],
        };
        (wave.enemies[elite], wave.enemies[boss]) = (1, 1);
        var battle = game.OpenFirstBattle(stageId, wave);
        game.Tap("fast_forward");
        game.FightUntil(() => battle.TimeInBattle > 13);
        Shoot(game, $"battle-{region}", 0);
        // The marsh battle is left by retreat and the others are fought out. The ashlands ending
        // gets no picture; the rest are named after the battle's result in lower case.
        if (region == "marsh")
            game.RetreatFromBattle();
        else
            game.FightToTheEnd();
        if (region != "ashlands")
            Shoot(game, $"battle-{battle.Result}".ToLowerInvariant(), 1.2f);
    }
}
