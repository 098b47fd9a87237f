/*
 * Measures what a rune or a levelled hero does by fighting the same battle in separate games and
 * comparing the figures. Fight starts a game from a save, optionally acts in the menu, runs an
 * endless battle against one toughened foe and returns a number for each Figure. The tests run it
 * once plain and once with the advantage, then compare the sign or the ratio of the change. The
 * fallen-wall test drives its battle by hand, as it checks an event and not a figure.
 */
namespace Tallowfen.Tests.Progression;

/// <summary>Fights the same battle with and without something from the menu, and compares what came of it.</summary>
public sealed class ProgressInBattleTests : BlessingsTest
{
    private const int MeleeFoe = 1;
    private const int FireFoe = 10;
    private const int LastBoss = 20;

    public enum Figure
    {
        EmberDamage,
        DigbyDamage,
        HeroesDamage,
        WallDamage,
        WallHealth,
        WallLoss,
        FoeHealth,
        FoeStride,
    }

    /// <summary>
    /// The direction is 1 for a rise, -1 for a fall and 0 for no noticeable change. The zeros check
    /// that a rune is not too broad: 314 raises Ember's damage but not Digby's, and 454 weakens the
    /// fire foe but not the melee one.
    /// </summary>
    [Theory]
    [InlineData(114, Figure.HeroesDamage, 1)]
    [InlineData(124, Figure.HeroesDamage, 1)]
    [InlineData(134, Figure.HeroesDamage, 1)]
    [InlineData(144, Figure.HeroesDamage, 1)]
    [InlineData(164, Figure.HeroesDamage, 1)]
    [InlineData(214, Figure.WallHealth, 1)]
    [InlineData(224, Figure.WallLoss, -1)]
    [InlineData(244, Figure.WallLoss, -1)]
    [InlineData(254, Figure.WallDamage, 1)]
    [InlineData(264, Figure.WallDamage, 1, MeleeFoe)]
    [InlineData(314, Figure.EmberDamage, 1)]
    [InlineData(314, Figure.DigbyDamage, 0)]
    [InlineData(344, Figure.DigbyDamage, 1)]
    [InlineData(414, Figure.FoeHealth, -1)]
    [InlineData(424, Figure.FoeStride, -1)]
    [InlineData(434, Figure.WallLoss, -1)]
    [InlineData(444, Figure.HeroesDamage, 1)]
    [InlineData(454, Figure.FoeHealth, -1)]
    [InlineData(454, Figure.FoeHealth, 0, MeleeFoe)]
    [InlineData(464, Figure.FoeHealth, -1, LastBoss)]
    public void Each_kind_of_rune_moves_its_figure(int runeId, Figure figure, int direction, int enemyId = FireFoe)
    {
        var plain = Fight(Saves.Shrine(), enemyId)[figure];
        var blessed = Fight(Saves.Shrine(Slot(4, runeId)), enemyId)[figure];

        // Two battles may differ a little, so a change of up to 4% counts as none: from 1000, 1040
        // gives 0 and 1050 gives 1.
        var isNoticeable = Math.Abs(blessed - plain) > 0.04f * plain;
        Assert.True(direction == (isNoticeable ? Math.Sign(blessed - plain) : 0), $"{plain} became {blessed}");
    }

    [Fact]
    public void A_levelled_hero_hits_as_much_harder_as_its_page_says()
    {
        var promised = 0f;
        var before = Fight(Saves.Shrine(), FireFoe);
        // The balances pay for the level-ups. LevelUp runs inside this call and sets the promised
        // ratio, so it must come before the comparison.
        var after = Fight(Saves.Shrine() + Saves.Balances(("hc", 9000), ("shard_unit_1", 500)), FireFoe, LevelUp);

        Assert.Equal(promised, after[Figure.EmberDamage] / before[Figure.EmberDamage], 0.1f);

        void LevelUp(HeadlessGame game)
        {
            var attack = UnitsManager.Instance.GetUnitBaseData(1)!.attackPower;
            // The list starts with the hero's first level, so three level-ups lead from entry 0 to
            // entry 3.
            promised = attack[3] / attack[0];
            for (var level = 0; level < 3; level++)
                game.LevelUpHero(1);
        }
    }

    [Fact]
    public void A_rune_raises_the_fallen_wall_once()
    {
        using var game = Start(Saves.Shrine(Slot(4, 234)));
        var battle = game.OpenEndlessBattle(0);
        var wall = battle.Wall.BattleData;
        battle.SpawnTough(MeleeFoe, 0, 1);

        // Leaves the wall 1 health, so that the foe's next hit brings it down and calls on the
        // rune.
        battle.Wall.TakeDamage(wall.CurrentHealth - 1, isCritical: false);
        game.WaitUntil(() => wall.CurrentHealth != 1);
        Assert.InRange(wall.CurrentHealth, wall.MaxHealth / 2, wall.MaxHealth);
        Assert.Null(battle.Result);

        // The same fall again must now end the battle, as the rune has been used.
        battle.Wall.TakeDamage(wall.CurrentHealth - 1, isCritical: false);
        game.WaitUntil(() => battle.Result == NodeResult.Defeat);
    }

    /// <summary>Forty seconds against one foe that outlasts them.</summary>
    private static Dictionary<Figure, float> Fight(Save save, int enemyId, Action<HeadlessGame>? inMenu = null)
    {
        using var game = Start(save);
        inMenu?.Invoke(game);
        var battle = game.OpenEndlessBattle(0);
        var foe = EnemySpawner.Instance.Spawn(enemyId, new(0, battle.Wall.Top + 5))!;
        // Read before the foe is toughened, so that the figure is its ordinary health with the
        // rune's effect.
        var (health, start) = (foe.BattleData.MaxHealth, foe.Position.Y);
        foe.Toughened();
        game.Wait(0.5f);
        // The way the foe came down in its first half second stands for its speed.
        var stride = start - foe.Position.Y;
        game.Wait(40);

        // What the foe lost beyond the heroes' total is put down to the wall: a loss of 500 with
        // 460 from heroes leaves 40.
        var heroesDamage = battle.Units.Sum(unit => unit.TotalDamageDealt);
        return new()
        {
            [Figure.EmberDamage] = battle.FindUnit(1)!.TotalDamageDealt,
            [Figure.DigbyDamage] = battle.FindUnit(4)!.TotalDamageDealt,
            [Figure.HeroesDamage] = heroesDamage,
            [Figure.WallDamage] = Loss(foe) - heroesDamage,
            [Figure.WallHealth] = battle.Wall.BattleData.CurrentHealth,
            [Figure.WallLoss] = Loss(battle.Wall),
            [Figure.FoeHealth] = health,
            [Figure.FoeStride] = stride,
        };

        static int Loss(Entity entity) => entity.BattleData.MaxHealth - entity.BattleData.CurrentHealth;
    }
}
