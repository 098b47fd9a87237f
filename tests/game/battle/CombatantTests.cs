/*
 * Checks single enemies and the wall inside a running endless battle. The constructor opens the
 * battle, switches the heroes off and keeps the wall, and xUnit repeats this for each test with a
 * new instance. Tests place enemies through Spawn, let game time pass with Wait, Step or
 * WaitUntil, and read positions, hit counts and visuals. Enemies come down from high y towards
 * wall.Top, so the spawn height decides how soon they reach it.
 */
namespace Tallowfen.Tests.Battles;

public sealed class CombatantTests : IDisposable
{
    private readonly HeadlessGame game = Arena.Start();
    private readonly Wall wall;

    public CombatantTests()
    {
        var battle = game.OpenEndlessBattle(0);
        // Active heroes would shoot at the enemies and spoil the timings and counts that the tests
        // measure.
        battle.Units.ForEach(unit => unit.Active = false);
        wall = battle.Wall;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_enemy_comes_down_the_lane_harms_the_wall_and_leaves_nothing_behind()
    {
        foreach (var data in EnemiesManager.Instance.AllEnemies)
        {
            // The wait below takes any missing health as a hit, so the wall must be full before
            // each enemy. Half of int.MaxValue leaves room to add the current health without
            // overflow.
            wall.Heal(int.MaxValue / 2, false);
            var enemy = Spawn(data.id, EnemySpawner.Instance.UpperLimit);
            game.FrameTime = 1 / 30f;

            var isHit = game.TryWaitUntil(() => wall.BattleData.CurrentHealth < wall.BattleData.MaxHealth, 90);

            Assert.True(isHit, $"{enemy} never hit the wall.");
            Assert.InRange(enemy.Position.X, -2.5f, 2.5f);
            Assert.True(enemy.Position.Y > wall.Top, $"{enemy} walked into the wall.");
            enemy.TakeDamage(enemy.BattleData.MaxHealth, false);
            Assert.True(game.TryWaitUntil(() => !enemy.Exists(), 20), $"{enemy} was never cleared away.");
        }
        // Gives the last visuals time to end before the scene is searched for leftovers.
        game.Wait(1);
        Assert.Empty(Scenes.FindAll<VfxElement>());
        Assert.Empty(BattleController.Instance.GetActiveEntities()["Enemy"]);
    }

    [Fact]
    public void A_beam_goes_out_with_its_enemy_when_the_battle_ends()
    {
        Spawn(19, wall.Top + 2);
        var beam = game.WaitFor<Pulse>();

        BattleController.Instance.GameOver(NodeResult.Retreat);
        game.Step(2);

        Assert.False(beam.Active);
    }

    [Fact]
    public void A_stun_holds_an_enemys_fire_and_a_push_moves_it_back()
    {
        var attacker = Spawn(1, wall.Top + 0.3f);
        var walker = Spawn(1, 0);
        // A movement value of 0 is the stun, which also stops the attacks of an enemy already
        // close to the wall. A value of -0.5 walks it backwards at half speed, so four seconds
        // move it up by 4 * 0.5 * its speed.
        attacker.BattleData.ChangeMovementValue(0);
        walker.BattleData.ChangeMovementValue(-0.5f);

        game.Wait(4);
        Assert.Equal(0, wall.BattleData.BattleHitCount);
        Assert.Equal(4 * 0.5f * walker.BattleData.MovementSpeed, walker.Position.Y, 0.02f);

        attacker.BattleData.ChangeMovementValue(1);
        game.WaitUntil(() => wall.BattleData.BattleHitCount > 0, 4);
    }

    [Fact]
    public void A_blinking_enemy_is_out_of_reach_until_it_lands()
    {
        var skipper = Spawn(4, 3);

        game.WaitUntil(() => !skipper.IsTargetable);
        Assert.False(skipper.GetCollider().Enabled);
        game.WaitUntil(() => skipper.IsTargetable);

        // The drop from y = 3 is the length of the blink plus a little ordinary walking, hence the
        // small range above zero.
        Assert.InRange(3 - skipper.Position.Y - skipper.BaseData.movementModValue, 0.01f, 0.13f);
    }

    [Fact]
    public void A_wanderer_flies_while_it_roams_and_walks_afterwards()
    {
        var gargoyle = Spawn(11, 4);

        game.WaitUntil(() => gargoyle.GetMovementType() == MovementType.Fly);
        game.WaitUntil(() => gargoyle.GetMovementType() == MovementType.Walk);

        Assert.Equal(0, wall.BattleData.BattleHitCount);
    }

    [Fact]
    public void Effects_share_one_visual_which_is_reused_after_the_last_has_ended()
    {
        var enemy = Spawn(1, 3);
        enemy.ShowEffectVfx("BurnVfx");
        // Shows are counted: two shows and one hide leave the visual on, and only the second hide
        // turns it off.
        enemy.ShowEffectVfx("BurnVfx");
        enemy.HideEffectVfx("BurnVfx");
        game.Wait(1);
        var flames = Assert.Single(Scenes.FindAll<VfxElement>());
        Assert.Equal(enemy.Position, flames.Position);

        enemy.HideEffectVfx("BurnVfx");
        Assert.False(flames.Active);
        // Another enemy of another type gets the same object back, so the visual was kept for
        // reuse.
        Spawn(2, 3).ShowEffectVfx("BurnVfx");
        Assert.Same(flames, Assert.Single(Scenes.FindAll<VfxElement>()));
    }

    [Fact]
    public void The_wall_stays_raised_until_its_last_barrier_ends()
    {
        var restingTop = wall.Top;
        wall.ShowEffectVfx("BarrierVfx");
        wall.ShowEffectVfx("BarrierVfx");
        wall.HideEffectVfx("BarrierVfx");
        // Two barriers raise the wall by 0.7 once, not by 1.4, and the first to end leaves it
        // raised.
        Assert.Equal(restingTop + 0.7f, wall.GetPosition().Y, 0.001f);

        wall.HideEffectVfx("BarrierVfx");
        Assert.Equal(restingTop, wall.GetPosition().Y);
    }

    [Fact]
    public void The_walls_shields_take_turns_and_fade_with_the_last()
    {
        // The dome is hidden while no shield is up, so the search has to include inactive nodes.
        var dome = wall.Find<WallShield>()!.Find<SpriteRenderer>(includeInactive: true)!;
        wall.ShowEffectVfx("ShieldVfx_3");
        wall.ShowEffectVfx("ShieldVfx");

        game.WaitUntil(() => dome.Active && dome.Color == Color.White, 6);
        game.WaitUntil(() => dome.Color == ElementsManager.GetElementColor(3), 6);
        wall.HideEffectVfx("ShieldVfx_3");
        wall.HideEffectVfx("ShieldVfx");
        game.WaitUntil(() => !dome.Active, 0.5f);
    }

    [Fact]
    public void Aim_points_lie_on_the_wall_below_the_requester_or_where_a_seed_says()
    {
        var (hero, other) = (BattleController.Instance.Units[1], BattleController.Instance.Units[2]);

        // The x comes from the one who asks, not from the hero who is asked, and the height is the
        // wall's top.
        Assert.Equal(new(hero.Position.X, wall.Top), other.GetPosition(hero));
        Assert.Equal(new(0, wall.Top), wall.GetPosition(wall));
        // The same seed gives the same point whoever asks and for whatever kind of attack. Without
        // a seed, two calls in a row differ.
        Assert.Equal(wall.GetPosition(hero, "Projectile", 7), wall.GetPosition(other, "Pulse", 7));
        Assert.NotEqual(wall.GetPosition(hero, "Projectile"), wall.GetPosition(hero, "Projectile"));
    }

    private static Enemy Spawn(int enemyId, float y) => EnemySpawner.Instance.Spawn(enemyId, new(0, y))!;
}
