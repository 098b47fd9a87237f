/*
 * Plays whole battles without a display, using the game's own heroes, enemies and cards. The first
 * test sets a full deck against each enemy kind, then winds the battle down and checks that shots,
 * effects and visuals end and that nothing was logged. The second sends a cog along each axis and
 * counts its turns.
 */
namespace Tallowfen.Tests.Battles;

public sealed class EveryFightTests
{
    [Theory]
    [InlineData(1, 2, 3, 4, 5)]
    [InlineData(6, 7, 8, 9, 10)]
    public void Every_hero_with_every_card_fights_every_enemy_and_leaves_nothing_behind(params int[] deck)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.Deck(deck));
        var battle = game.OpenEndlessBattle(0);
        // Lines logged while starting up are dropped, so that the final check covers the fight
        // alone.
        game.LogLines.Clear();
        battle.Wall.Toughened();
        battle.ChangeGameSpeed();

        // The enemies get a head start, so that their own abilities are in play too.
        battle.Units.ForEach(unit => unit.Active = false);
        // The ids spread the enemies over x from -2 to 2 and y from 2 to 4: id 7 stands at (0, 3).
        var enemies = EnemiesManager
            .Instance.AllEnemies.Select(data => battle.SpawnTough(data.id, data.id % 5 - 2, 2 + data.id % 3))
            .ToList();
        game.Wait(4);
        battle.Units.ForEach(unit => unit.Active = true);
        battle.GrantEveryCard();
        // Taken after the cards are granted, so that abilities added by cards are watched as well.
        // Each one leaves the set with its first shot.
        var silent = battle
            .Units.SelectMany(unit => unit.AbilityHandler.Abilities)
            .SelectMany(generation => generation)
            .ToHashSet();
        foreach (var ability in silent)
            ability.onShotStart += () => silent.Remove(ability);

        enemies.ForEach(enemy => enemy.TakeDamage(enemy.BattleData.MaxHealth / 2, false));
        game.Wait(10);
        Assert.Empty(silent.Select(ability => ability.abilityId));
        // The bound is above 1 because each enemy has already taken the direct hit above.
        Assert.All(enemies, enemy => Assert.True(enemy.BattleData.BattleHitCount > 1, $"{enemy} was never hit."));
        Assert.Equal(deck, battle.Units.Where(unit => unit.TotalDamageDealt > 0).Select(unit => unit.GetUnitId()));

        // One point of health is left, so that the heroes' next hits finish the enemies off.
        enemies.ForEach(enemy => enemy.TakeDamage(enemy.BattleData.CurrentHealth - 1, false));
        game.WaitUntilGone<Enemy>();
        // A movement value of 0 holds the cooldowns, so no new shots replace those being waited
        // out.
        battle.Units.ForEach(unit => unit.BattleData.ChangeMovementValue(0));
        game.WaitUntilGone<Spawnable>();
        game.WaitUntil(() => Scenes.FindAll<AbilityHandler>().TrueForAll(handler => handler.IsDestroyable));
        game.WaitUntilGone<VfxElement>();
        Assert.Empty(game.LogLines);
    }

    [Fact]
    public void A_cog_rebounds_from_each_edge_of_the_field_as_often_as_its_hits()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.Deck(8, 1, 2, 3, 4));
        var battle = game.OpenEndlessBattle(0);
        var tock = battle.Units[0];
        var cogs = tock.OwnAbilities[0];

        foreach (var heading in (Vector2[])[Vector2.UnitY, Vector2.UnitX])
        {
            var start = new Vector2(0, battle.Wall.Top + 3);
            var cog = SpawnablesPool.Instance.InstantiateSpawnable<BouncyProjectile>("Cog", start)!;
            cog.Run(new(tock.AbilityHandler, 0, cogs, tock), start + heading);
            var rebounds = 0;
            // A rebound shows as a changed rotation between two steps, and the loop ends once the
            // cog is no longer active.
            for (var last = cog.Rotation; cog.Active; last = cog.Rotation)
            {
                game.Step();
                if (cog.Rotation != last)
                    rebounds++;
            }
            Assert.Equal(cogs.hits, rebounds);
        }
    }
}
