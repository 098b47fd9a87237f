namespace Tallowfen.Tools;

/// <summary>Every hero's attack in flight and as it lands, then each deck with all of its cards, and the enemies' attacks.</summary>
internal sealed class AbilitiesTour : Tour
{
    protected override void Play()
    {
        Show([1, 2, 3, 4, 5], enemyIds: [3, 5, 9, 12, 19]);
        Show([6, 7, 8, 9, 10], enemyIds: [1, 2, 8, 14, 20]);
    }

    private void Show(int[] deck, int[] enemyIds)
    {
        using var game = Start(Saves.NoTutorials + Saves.Deck(deck));
        var battle = game.OpenEndlessBattle(0);
        battle.Wall.Toughened();
        battle.Units.ForEach(unit => Hold(unit, true));
        var crowd = Enumerable
            .Range(0, 6)
            .Select(i => battle.SpawnTough(1 + i % 3, i * 1.7f % 4 - 2, 2.6f + 0.6f * i))
            .ToList();
        game.Stepped += () => crowd.ForEach(enemy => Hold(enemy, true));
        game.Wait(1);
        game.WaitUntilGone<Spawnable>();

        foreach (var unit in battle.Units)
        {
            var dealt = unit.TotalDamageDealt;
            Hold(unit, false);
            game.WaitFor<Spawnable>();
            Shoot(game, $"attack-{unit.Name}-1", settle: 0.1f);
            game.TryWaitUntil(() => unit.TotalDamageDealt > dealt, 2);
            Shoot(game, $"attack-{unit.Name}-2", settle: 0.15f);
            Hold(unit, true);
            game.WaitUntilGone<Spawnable>();
        }

        battle.GrantEveryCard();
        battle.Units.ForEach(unit => Hold(unit, false));
        game.Wait(5);
        for (var i = 1; i <= 3; i++)
            Shoot(game, $"attack-all-cards-{deck[0]}-{i}", settle: 0.45f);

        battle.Units.ForEach(unit => Hold(unit, true));
        crowd.ForEach(enemy => enemy.Die());
        game.WaitUntilGone<Spawnable>();
        // Close enough together that the boss at the end of the row, and its health bar, stay in the lane.
        for (var i = 0; i < enemyIds.Length; i++)
            battle.SpawnTough(enemyIds[i], 0.8f * (i - 2), 2);
        game.Wait(3.6f);
        for (var i = 1; i <= 4; i++)
            Shoot(game, $"attack-enemies-{deck[0]}-{i}", settle: 0.35f);
    }

    private static void Hold(Entity entity, bool isHeld) => entity.BattleData.ChangeMovementValue(isHeld ? 0 : 1);
}
