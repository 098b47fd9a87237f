/*
 * Checks UnitsManager directly, mostly without the screen: reading saved heroes, unlocking them by
 * stage, paying for levels and keeping the deck full. A test starts a game from a composed save,
 * calls the manager, and often restarts to see what was stored. The manager is fetched through
 * Instance on each use, so the calls after a restart reach the new game's manager.
 */
namespace Tallowfen.Tests.Progression;

public sealed class UnitsManagerTests
{
    private static UnitsManager Units => UnitsManager.Instance;

    private static IEnumerable<int> Unlocked =>
        Units.AllUnitsData.Where(unit => unit.isUnlocked).Select(unit => unit.id);

    /// <summary>
    /// The top level equals the number of prices, as each price buys one level. A larger saved
    /// level is lowered to it on load, and at the top there is no further cost, hence the null.
    /// </summary>
    [Fact]
    public void A_hero_saved_past_its_top_level_as_two_computers_may_leave_it_fights_at_the_top()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.HeroLevels((1, int.MaxValue)));
        var (hero, definition) = (Units.GetUnitData(1)!, Units.GetUnitBaseData(1)!);

        Assert.Equal(definition.costPerLevel.Count, hero.currentLevel);
        Assert.Equal(definition.StatsAt(definition.costPerLevel.Count).AttackPower, hero.attackPower);
        Assert.Null(Units.GetLevelUpCost(1));
    }

    [Fact]
    public void A_won_stage_unlocks_the_heroes_of_the_next_and_announces_each_once()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        Assert.Equal([1, 2, 3, 4, 5], Unlocked);
        var stage = Units.GetUnitBaseData(7)!.unlockStage;

        // Winning a stage opens the one after it, so a hero with unlockStage n joins when stage n
        // - 1 is completed. Heroes 6 and 7 both arrive here.
        Units.OnStageCompleted(stage - 1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Unlocked);
        foreach (var expected in (int[])[6, 7])
        {
            // The same hero is offered until its popup is reported as shown, so 7 comes up only
            // after 6 has been marked.
            Assert.True(Units.HasUnitForUnlockPopup(out var unitId));
            Assert.Equal(expected, unitId);
            Units.OnUnitUnlockPopupShown(unitId);
        }

        game.Restart();
        // Completing the stage again after a restart must not announce the heroes anew, which
        // shows that the shown mark was saved.
        Units.OnStageCompleted(stage - 1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Unlocked);
        Assert.False(Units.HasUnitForUnlockPopup(out _));
    }

    /// <summary>
    /// The rows are the exact price, one coin short, one shard short, and a hero at level 20 who
    /// holds the first level's price but has nothing left to buy. In the refused rows both balances
    /// stay as set, so the currency that would suffice is not taken alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(20, 0, 0)]
    public void A_level_up_takes_the_whole_price_or_changes_nothing(int level, int spareCoins, int spareShards)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.HeroLevels((1, level)));
        var hero = Units.GetUnitBaseData(1)!;
        var (coins, shards) = (hero.costPerLevel[0][0], hero.costPerLevel[0][1]);
        var economy = EconomyManager.Instance;
        economy.ResetBalance(coins.id, (int)coins.amount + spareCoins);
        economy.ResetBalance(shards.id, (int)shards.amount + spareShards);
        var isPossible = level == 0 && spareCoins + spareShards == 0;

        Assert.Equal(isPossible, Units.LevelUp(1));

        Assert.Equal(isPossible ? 0 : coins.amount + spareCoins, economy.GetBalance(coins.id));
        Assert.Equal(isPossible ? 0 : shards.amount + spareShards, economy.GetBalance(shards.id));
        Assert.Equal(
            isPossible ? [1] : [],
            game.Device.EventsNamed("unitLevelUp").Select(sent => (int)sent.Parameters["unitLevel"])
        );
        game.Restart();
        Assert.Equal(isPossible ? 1 : level, Units.GetUnitData(1)!.currentLevel);
    }

    [Fact]
    public void A_level_is_kept_when_the_game_closes_as_its_price_is_saved()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.Balances(("hc", 9000), ("shard_unit_1", 500)));
        game.CloseAfterNextPayment();
        // The simulated close surfaces as this exception in the middle of LevelUp. The level has
        // to be stored no later than the payment, or the restart would find the price gone and the
        // hero still at level 0.
        Assert.Throws<InvalidOperationException>(() => Units.LevelUp(1));

        game.Restart();
        Assert.Equal(1, Units.GetUnitData(1)!.currentLevel);
    }

    [Fact]
    public void A_record_with_nulls_and_unknown_heroes_still_gives_a_full_deck()
    {
        using var game = HeadlessGame.Start(
            Saves.NoTutorials
                + (
                    device =>
                        device.Store(
                            UnitsSaveDataHandler.UnitsDataKey,
                            """
                            {"deck":[5,99,3,2,1],"allUnitsSaveData":[
                              null,{"unitId":99,"showUnlockPopup":true},{"unitId":2,"isUnlocked":true,"currentLevel":500}]}
                            """
                        )
                )
        );
        // None of these calls may change the deck: 99 is not in it, and 1 is in it already.
        Units.OnStageCompleted(0);
        Units.ReplaceUnitInDeck(6, 99);
        Units.ReplaceUnitInDeck(1, 5);

        // The unknown 99 is dropped from the saved deck, the others keep their order, and the
        // missing starter 4 fills the free place at the end.
        Assert.Equal([5, 3, 2, 1, 4], Units.Deck);
        Assert.False(Units.HasUnitForUnlockPopup(out _));
        Assert.Equal(Units.GetUnitBaseData(2)!.attackPower[^1], Units.GetUnitData(2)!.attackPower);
        game.OpenHeroPage(2);
        Assert.Contains("Max level", game.Texts);
    }
}
