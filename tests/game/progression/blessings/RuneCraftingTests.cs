/*
 * Covers the crafting workshop from its odds to its payout, its recovery after a loss and its
 * interruption. The first two tests call static methods of RuneCraftingController; the others play
 * through the pointer, with OpenWith giving the runes and opening the workshop. Where the outcome
 * matters, RigCrafting fixes it before play. Listed shows what the panel offers and Loose what the
 * player owns outside slots, while a restart shows what was saved.
 */
namespace Tallowfen.Tests.Progression;

public sealed class RuneCraftingTests : BlessingsTest
{
    /// <summary>
    /// The rows fit one rule: the share of runes at the recipe's highest tier, divided by the
    /// number of lesser ones if there are any. One 3 among four 2s gives 1/5 / 4 = 0.05, and three
    /// 2s with a 0 give 3/4 / 1 = 0.75, so how far below a lesser rune lies makes no difference.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0 }, 2, 0.5f)]
    [InlineData(new[] { 2, 2, 1 }, 3, 0.667f)]
    [InlineData(new[] { 3, 2, 2, 2, 2 }, 4, 0.05f)]
    [InlineData(new[] { 2, 2, 2, 0 }, 3, 0.75f)]
    [InlineData(new[] { 1, 1, 1 }, 2, 1)]
    public void Lesser_runes_thin_the_chance_of_the_next_tier(int[] tiers, int tier, float chance)
    {
        var odds = RuneCraftingController.GetTierAndProbability([
            .. tiers.Select(tier => new RuneConfig { tier = tier }),
        ]);

        Assert.Equal(tier, odds!.Value.Tier);
        Assert.Equal(chance, odds.Value.Chance, 0.001f);
    }

    // The first usable tier at the top of the int range threw, and a billion tiers above it took 4 GB.
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2, 3 })]
    [InlineData(2, 1_000_000_000, new[] { 2, 3, 4 })]
    [InlineData(int.MaxValue, 3, new int[0])]
    [InlineData(-5, int.MaxValue, new[] { 0, 1, 2, 3, 4 })]
    public void The_workshop_takes_the_tiers_that_runes_have_within_its_range(int first, int above, int[] usable)
    {
        // The game must run because the tiers come from its runes, which have 0 to 4. A range that
        // starts below is cut to 0, one that ends above stops at 4, and one that starts past them
        // is empty.
        using var game = Start();
        var config = new RuneCraftingConfig { minUsableTier = first, maxUsableTier = above };
        Assert.Equal(usable, RuneCraftingController.GetUsableTiers(config));
    }

    [Fact]
    public void The_recipe_shows_its_odds_and_draws_results_by_them()
    {
        using var game = Start();
        OpenWith(game, Might2, Might2, Might, Might, Might, Swiftness);
        game.UseRune(Might, "Add");
        Assert.Contains("Success\n15%", game.Texts);
        game.Tap("remove");
        Assert.False(game.CanTap("craft"));

        foreach (var runeId in new[] { Might2, Might2, Might, Might, Might })
            game.UseRune(runeId, "Add");
        // Two of five runes are of the higher tier and three are lesser: 2/5 / 3 = 0.133, shown as
        // 14%. The label counts tiers from 1, so its tier 3 is tier 2 in the config.
        Assert.Contains("Tier 3 rune\n14%", game.Texts);
        game.Tap(Section.Inventory.Runes[^1]);
        game.Wait(0.3f);
        Assert.False(game.CanTap("Add"));

        var crafting = Scenes.Find<RuneCraftingController>()!;
        var results = Enumerable
            .Range(0, 4000)
            .Select(_ => BlessingsManager.GetRuneById(crafting.GetCraftingResult()!.Value)!)
            .ToList();
        // Over 4000 draws a chance of 0.133 has a standard deviation of about 0.005, so these
        // bounds lie some four of them away and chance rarely fails the test.
        Assert.InRange(Share(rune => rune.tier == 2), 0.11, 0.16);
        Assert.InRange(Share(rune => rune.id is Might2 or Might3), 0.67, 0.74);
        Assert.InRange(Share(rune => rune.goddessId != 1), 0.01, 0.03);
        // A draw that misses the next tier falls back to the recipe's highest, 1, and not to the 0
        // of its lesser runes. Goddess 4 is locked, so her runes never come up.
        Assert.DoesNotContain(results, rune => rune.goddessId == 4 || rune.tier is not (1 or 2));

        double Share(Func<RuneConfig, bool> test) => results.Count(test) / (double)results.Count;
    }

    [Fact]
    public void A_won_craft_pays_one_rune_for_good()
    {
        using var game = Start(prepare: game => game.RigCrafting(succeeds: true));
        OpenWith(game, Might, Might);
        game.Craft(Might, Might);
        game.Wait(1);
        Assert.Empty(game.TappableButtons);
        game.Tap("collect");

        Assert.Equal([Might2], Listed);
        var sent = game.Device.EventsNamed("craft_rune").Single().Parameters;
        Assert.Equal(("110,110", Might2), (sent["runes_used"], sent["outcome"]));
        game.Restart();
        Assert.Equal((0, 1), (Loose(Might), Loose(Might2)));
    }

    [Fact]
    public void A_won_rune_is_kept_when_the_game_closes_as_its_recipe_is_spent()
    {
        using var game = Start(prepare: game => game.RigCrafting(succeeds: true));
        OpenWith(game, Might, Might);
        // Set before the craft, so that the game closes at the payment and nobody gets to tap
        // collect. The won rune must be saved by then.
        game.CloseAfterNextPayment();
        game.Craft(Might, Might);

        game.Restart();
        Assert.Equal((0, 1), (Loose(Might), Loose(Might2)));
    }

    [Fact]
    public void A_lost_craft_is_recovered_once_for_an_ad_three_times_a_day()
    {
        using var game = Start(prepare: game => game.RigCrafting(succeeds: false));
        OpenWith(game, Might, Might);
        for (var left = 3; left > 0; left--)
        {
            game.Craft(Might, Might);
            game.WaitFor<RuneCraftingFailurePopup>();
            game.Wait(1);
            Assert.Contains($"{left}/3", game.Texts);
            Assert.Equal(0, Loose(Might));
            game.Tap("rune_crafting_recover");
            // The button goes dead at the first tap, so one loss can't be recovered twice.
            Assert.False(game.CanTap("rune_crafting_recover"));
            game.WaitUntilGone<RuneCraftingFailurePopup>();
            Assert.Equal([Might, Might], Listed);
        }

        game.Craft(Might);
        game.WaitFor<RuneCraftingFailurePopup>();
        // The popup gets longer than in the loop, so a dead button means a spent allowance and not
        // an unfinished animation.
        game.Wait(3);
        Assert.False(game.CanTap("rune_crafting_recover"));
        game.Clock.Advance(TimeSpan.FromDays(1));
        // The new day makes the button work again with the popup still open, but an ad that fails
        // returns nothing: only the Might that was never laid remains.
        game.Device.Faults.AdShow.Fail();
        game.Tap("rune_crafting_recover");
        game.Wait(3);
        game.Tap("continue");
        Assert.Equal([Might], Listed);
    }

    [Fact]
    public void A_craft_that_cannot_be_paid_or_answered_costs_nothing()
    {
        using var game = Start(prepare: game =>
        {
            game.RigCrafting(succeeds: true);
            // With 110 as the only rune in the config, a success has no higher rune to give.
            game.Device.SetRemoteConfig(
                "BlessingsRunes",
                """[{"id":110,"goddessId":1,"nameId":"tier","descriptionId":"tier"}]"""
            );
        });
        OpenWith(game, Might, Might);
        game.Craft(Might, Might);
        AssertSays("rune_crafting_no_result");
        Assert.Equal([Might, Might], Listed);

        game.UseRune(Might, "Add");
        game.UseRune(Might, "Add");
        // Two Might are laid but only one is still owned, so the payment must fail as a whole and
        // leave that one.
        SetBalance("rune_110", 1);
        game.Tap("craft");
        AssertSays("rune_crafting_missing_runes");
        Assert.Equal([Might], Listed);
        Assert.True(game.CanTap("back"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(3.4f)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    public void Being_taken_away_mid_ritual_blocks_nothing_and_pays_once(float seconds)
    {
        using var game = Start(prepare: game => game.RigCrafting(succeeds: true));
        OpenWith(game, Might, Might, Swiftness);
        game.Craft(Might, Might);
        game.Wait(seconds);
        // The ritual leaves no button to tap, so the section is changed by force.
        MainMenuController.Instance.ForceOpenSection(MenuSections.Fight);

        game.Tap("blessings");
        game.Tap("crafting");
        Assert.Equal([Might2, Swiftness], Listed.Order());
        game.UseRune(Swiftness, "Add");
        // Gives anything left of the abandoned ritual time to run; it must neither clear the new
        // recipe nor pay a second rune.
        game.Wait(10);
        Assert.True(game.CanTap("craft"));
        game.Tap("fight");
        Assert.Equal((0, 1, 1), (Loose(Might), Loose(Might2), Loose(Swiftness)));
    }

    private static void OpenWith(HeadlessGame game, params int[] runeIds)
    {
        game.GiveRunes(runeIds);
        game.OpenBlessings();
        game.Tap("crafting");
    }
}
