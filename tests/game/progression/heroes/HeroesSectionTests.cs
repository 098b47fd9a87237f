/*
 * Drives the heroes section of a headless game: the footer badge, the info card, the hero page,
 * swaps into the deck and level-ups. The tests act through taps and the game's helpers, then
 * compare the screen with the state in UnitsManager, which Units looks up afresh on each use and
 * so stays valid after a restart. Levels are counted from 0 in the data and from 1 on screen, so
 * level 1 reads as "Level 2".
 */
namespace Tallowfen.Tests.Progression;

public sealed class HeroesSectionTests
{
    private static readonly Save Rich = Saves.NoTutorials + Saves.Balances(("hc", 9000), ("shard_unit_1", 500));

    private static UnitsManager Units => UnitsManager.Instance;

    [Fact]
    public void A_new_hero_is_announced_swapped_in_and_levelled_and_all_of_it_is_kept()
    {
        using var game = HeadlessGame.Start(
            Saves.NoTutorials + Saves.NewHeroes(6) + Saves.Balances(("hc", 100), ("shard_unit_6", 4))
        );
        var badge = game.WaitFor<HeroesFooterNotification>();
        Assert.True(badge.IsLit);
        game.Tap("see_details");
        game.WaitUntilGone<UnitUnlockedPopup>();
        Assert.Contains("Thistle", game.Texts);

        game.SwapHero(6, 2);
        game.LevelUpHero(6);
        Assert.Contains("Level 2", game.Texts);
        Assert.False(badge.IsLit);

        game.Restart();
        var run = game.StartStage(0);
        game.WaitUntil(() => run.CurrentUnitsData.Count > 0);
        // Hero 6 stands where hero 2 stood in the starting deck of 1 to 5, and its attack is the
        // entry for level 1, so both the swap and the level survived the restart.
        Assert.Equal([1, 6, 3, 4, 5], run.CurrentUnitsData.Select(hero => hero.EntityId));
        Assert.Equal(Units.GetUnitBaseData(6)!.attackPower[1], run.CurrentUnitsData[1].AttackPower);
    }

    /// <summary>
    /// The cards tilt while a swap waits for its target. If that state outlived the cancel or the
    /// change of section, the tap on the card would swap heroes instead of opening the page.
    /// </summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("fight")]
    public void After_an_abandoned_swap_the_deck_rests_and_opens_pages_again(string way)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.HeroLevels((6, 0)));
        game.SelectHero(6);
        game.Tap("hero_select");
        game.Wait(0.5f);
        var card = HeroesSectionController.Instance.DeckWidget.UnitCards[0];
        Assert.NotEqual(0, card.Rotation);

        game.Tap(way);
        game.OpenHeroes();
        game.Tap(card);

        game.WaitFor<UnitInfoPanel>();
        Assert.Equal(0, card.Rotation);
        Assert.Equal([1, 2, 3, 4, 5], Units.Deck);
    }

    [Fact]
    public void The_info_card_closes_on_a_scroll_or_a_tap_on_a_locked_hero()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        game.SelectHero(1);
        var cards = HeroesSectionController.Instance.UnitInventoryCards;
        game.Wait(0.3f);
        Assert.False(game.CanTap("hero_select"));
        // Taps by position, because a locked hero's card only has to close the info card, not open
        // one of its own.
        game.TapAt(cards[5].Position);
        Assert.Null(Scenes.Find<UnitInfoCard>());

        game.SelectHero(1);
        game.Drag(cards[5].Position, cards[2].Position);
        Assert.Null(Scenes.Find<UnitInfoCard>());
    }

    /// <summary>
    /// The level rises on the first tap, before the animation ends. Leaving cuts that animation
    /// short without its completion event, so two levels end up with one completion.
    /// </summary>
    [Fact]
    public void A_level_up_takes_no_second_tap_and_leaving_midway_blocks_nothing()
    {
        using var game = HeadlessGame.Start(Rich);
        var page = game.OpenHeroPage(1);
        var completions = 0;
        page.OnLevelUpAnimationCompleted += () => completions++;
        game.Tap(page.LevelUpButton);
        game.TapAt(page.LevelUpButton.Position);
        Assert.Equal(1, Units.GetUnitData(1)!.currentLevel);

        game.OpenHeroes();
        // Inactive objects are included, so particles that were merely hidden on leaving would be
        // found too.
        Assert.Empty(page.FindAll<CurrencyParticles>(includeInactive: true));
        game.LevelUpHero(1);
        Assert.Equal((2, 1), (Units.GetUnitData(1)!.currentLevel, completions));
    }

    [Theory]
    [InlineData("hc")]
    [InlineData("shard_unit_1")]
    public void A_price_that_is_short_leads_to_the_shop(string missing)
    {
        using var game = HeadlessGame.Start(Rich + Saves.StagesUpTo(1));
        // Rich covers the whole price, so lowering one balance to 1 makes that currency the only
        // one missing.
        EconomyManager.Instance.ResetBalance(missing, 1);
        var shopRequests = 0;
        ShopManager.OnOpenRequested += () => shopRequests++;
        game.Tap(game.OpenHeroPage(1).LevelUpButton);

        Assert.Equal(1, shopRequests);
        Assert.Equal(0, Units.GetUnitData(1)!.currentLevel);
    }

    [Fact]
    public void The_badge_stays_off_for_a_hero_at_its_last_level()
    {
        using var game = HeadlessGame.Start(Rich + Saves.HeroLevels((1, 19)));
        // Level 19 still has a price and this save can pay it, so a lack of funds is not what
        // keeps the badge off.
        Assert.True(EconomyManager.Instance.CanAfford(Units.GetLevelUpCost(1)!));
        Assert.False(game.WaitFor<HeroesFooterNotification>().IsLit);
    }

    [Fact]
    public void Every_stat_of_every_level_is_a_tidy_number()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        foreach (var hero in Units.AllUnitsBaseData)
        foreach (var name in hero.statsToShow)
        foreach (var level in Enumerable.Range(0, hero.costPerLevel.Count))
        {
            var stat = HeroStat.Of(name, hero, level)!.Value;
            Assert.True(stat.Value > 0, $"{name} of {hero.GetName()}");
            // Allows up to two decimals and a percent sign, then an optional signed gain of the
            // same form: "12.5%+0.25%" passes and "1.333" does not. The last round reads level + 1
            // equal to the number of prices, which is the top level and has stats but no price.
            Assert.Matches(
                @"^\d+(\.\d\d?)?%?([+-]\d+(\.\d\d?)?%?)?$",
                stat.Text + stat.GainTo(HeroStat.Of(name, hero, level + 1)!.Value)
            );
        }
    }
}
