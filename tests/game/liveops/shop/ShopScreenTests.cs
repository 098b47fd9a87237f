/*
 * Plays the shop through its screen in a headless game and checks coins, labels and saved shop
 * data after taps, waits and restarts. Tests that need a shop of their own build one section with
 * TestShop, whose Start also sets the balance to 100 coins; the last two start HeadlessGame
 * directly, as they are about reaching the shop. The virtual clock starts seven hours after
 * TestShop.Midnight, and cooldowns are measured against it. Configs are changed before Start,
 * which serializes them, or afterwards on the sections that ShopManager has loaded.
 */
using static Tallowfen.Tests.LiveOps.TestShop;

namespace Tallowfen.Tests.LiveOps;

public sealed class ShopScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_kind_of_offer_is_cancelled_bought_and_sold_out(bool fromMap)
    {
        // Makes one offer for each payment type and uses the type's number as the offer's id,
        // which is how Card finds the card of a kind.
        using var game = Start(
            Section([.. Enum.GetValues<PaymentType>().Select(kind => Offer((int)kind, kind, limit: 1))])
        );
        if (fromMap)
        {
            game.StartStage(1);
            game.WaitForMap();
        }
        game.OpenShop();

        // Backs out of the ad and the store purchase, then tries the resource offer with 29 coins,
        // one short of its price of 30. None of the three may change the coins or use up a limit,
        // so all four cards still read 1/1.
        game.Tap(Card(PaymentType.Ads).Button);
        game.Tap("close");
        game.Tap(Card(PaymentType.IAP).Button);
        game.Tap("purchase_cancel");
        EconomyManager.Instance.ResetBalance("hc", 29);
        game.Tap(Card(PaymentType.Resource).Button);
        game.Wait(4);
        Assert.Equal(29, Coins);
        Assert.Equal(4, game.Texts.Count(text => text == "1/1"));

        (PaymentType, string[], long)[] purchases =
        [
            (PaymentType.Free, ["Free"], 39),
            (PaymentType.Ads, [], 49),
            (PaymentType.Resource, ["30"], 29),
            (PaymentType.IAP, ["$0.99"], 39),
        ];
        // The order matters, as the coins run on from 29: free gives 39, the ad 49, the resource
        // offer takes 30 and gives 10 for 29, and the store purchase ends at 39.
        foreach (var (kind, price, coins) in purchases)
        {
            Assert.Equal(price, Card(kind).Button.Labels());
            game.Buy(Card(kind));
            game.Wait(1);
            Assert.Equal(coins, Coins);
            Assert.Contains(coins.ToString(), game.Texts);
            Assert.Equal(["Sold out"], Card(kind).Button.Labels());
            Assert.False(game.CanTap(Card(kind).Button));
        }
        // The cancelled store purchase must not be reported, so just the confirmed one appears
        // here.
        Assert.Equal(["coins_small 0.99"], game.Sent("iap_purchased", "product_id", "price"));
        Assert.Empty(game.Device.EventsNamed("watched_rv_ad"));

        game.Tap(fromMap ? "back" : "fight");
        Assert.Null(Scenes.Find<Tallowfen.Velmora.Shop.ShopController>());

        ShopElementController Card(PaymentType kind) => game.Offer(1, (int)kind);
    }

    [Theory]
    [InlineData(PaymentType.Free, 110)]
    [InlineData(PaymentType.Ads, 110)]
    [InlineData(PaymentType.Resource, 80)]
    [InlineData(PaymentType.IAP, 110)]
    public void Fast_taps_and_a_rebuild_during_the_payment_still_give_one_grant(PaymentType kind, long coins)
    {
        // A limit of 2 leaves room for a second grant, so a doubled one would show both in the
        // coins and as 0/2. One grant makes 110 coins from 100, or 80 where the price of 30 is
        // paid first.
        using var game = Start(Section([Offer(1, kind, limit: 2)]));
        game.OpenShop();
        game.Wait(1);
        game.TapThrice(game.Offer(1, 1).Button);
        game.Wait(0.5f);
        // Rebuilds the sections half a second after the taps, while the payment is still under
        // way, so the grant has to reach an offer whose section was loaded anew.
        ShopManager.LoadActiveSections();
        if (kind == PaymentType.IAP)
            game.Tap("purchase_confirm");
        game.ClaimRewards();

        game.WaitUntil(() => game.CanTap(game.Offer(1, 1).Button));
        Assert.Equal(coins, Coins);
        Assert.Contains("1/2", game.Texts);
    }

    [Fact]
    public void A_box_whose_grant_fails_keeps_its_coins_and_sells_after_a_restart()
    {
        using var game = Start(Section([Offer(1, PaymentType.Resource, limit: 1)]));
        game.AllowErrors("The grant fails");
        var economy = EconomyManager.Instance.Callbacks;
        // Fail comes first in the combined delegate. An exception ends the invocation there, so
        // the handlers behind it do not run and nothing is granted.
        economy.OnBundleGiveRequested = Fail + economy.OnBundleGiveRequested;
        game.OpenShop();
        game.Tap(game.Offer(1, 1).Button);
        game.Wait(1);
        Assert.Equal(100, Coins);

        // The balance is checked again after the restart because a price taken on the device alone
        // would show up just then. The sale that follows costs 30 and gives 10, hence 80.
        game.Restart();
        Assert.Equal(100, Coins);
        game.OpenShop();
        game.Buy(game.Offer(1, 1));
        Assert.Equal(80, Coins);

        static void Fail(List<string>? boxes, List<OrvelResource> bundle) =>
            throw new InvalidOperationException("The grant fails");
    }

    [Fact]
    public void A_purchase_confirmed_as_the_game_closes_is_granted_and_saved()
    {
        using var game = Start(Section([Offer(1, PaymentType.IAP, limit: 1)]));
        game.OpenShop();
        game.Tap(game.Offer(1, 1).Button);
        game.Tap("purchase_confirm");

        // No time is played between the confirmation and the restart, so the grant and the used-up
        // limit have to survive the closing itself.
        game.Restart();
        Assert.Equal(110, Coins);
        game.OpenShop();
        Assert.Equal(["Sold out"], game.Offer(1, 1).Button.Labels());
    }

    [Fact]
    public void An_offer_that_cannot_be_granted_or_is_not_in_the_store_costs_nothing()
    {
        var (broken, unlisted) = (Offer(1, PaymentType.Resource, limit: 1), Offer(2, PaymentType.IAP));
        // The economy gives nothing that would carry a balance past its end.
        broken.directRewards[0].resource = new("shard_unit_1", 10);
        // Both offers are altered before Start, because the section is serialized there and later
        // changes to these objects would not reach the game.
        unlisted.paymentId = "nothing";
        using var game = Start(Section([broken, unlisted]), save: Saves.Balances(("shard_unit_1", long.MaxValue)));
        game.OpenShop();
        game.Tap(game.Offer(1, 1).Button);
        // The failed grant leaves the price unpaid and the limit unused. The offer missing from
        // the store has no limit, so 1/1 can come from the first card alone.
        Assert.Equal(100, Coins);
        Assert.Contains("1/1", game.Texts);
        Assert.False(game.CanTap(game.Offer(1, 2).Button));
    }

    [Fact]
    public void A_cooldown_runs_on_screen_and_restocks_the_offer()
    {
        using var game = Start(Section([Offer(1, limit: 3, cooldown: 60)]));
        game.OpenShop();
        var card = game.Offer(1, 1);
        // One purchase starts the cooldown although two of the three are left, so the card is
        // locked at 2/3 while its button counts down.
        game.Buy(card);
        var shown = card.Button.Labels();
        game.Wait(2);
        Assert.NotEqual(shown, card.Button.Labels());
        Assert.Contains("2/3", card.Labels());
        Assert.False(game.CanTap(card.Button));

        // Two seconds of the cooldown have already been played, so a further minute carries the
        // clock past its end. A single step must then restock the offer to its full limit, not by
        // one.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Step();
        Assert.Contains("3/3", card.Labels());
        Assert.True(game.CanTap(card.Button));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Hour)]
    public void A_watched_ad_refreshes_a_section(int cooldown)
    {
        var section = Section([.. Enumerable.Range(1, 30).Select(id => Offer(id, limit: 1))], shown: 3);
        (section.refreshEnabled, section.refreshCooldown) = (true, cooldown);
        using var game = Start(section);
        var before = ShownIds;
        game.OpenShop();
        game.Buy(game.Offer(1, before[0]));
        // Closing the ad early must leave the pick as it was; the next tap lets the ad run for its
        // full length.
        game.Tap("refresh");
        game.Tap("close");
        game.Wait(1);
        Assert.Equal(before, ShownIds);

        game.Tap("refresh");
        game.Wait(4);
        var after = ShownIds;
        Assert.NotEqual(before, after);
        // The refresh removes the saved count of the offer bought before it, so that offer would
        // be in stock if it were drawn again.
        Assert.Null(ShopSaveDataHandler.GetElementData(1, before[0], 0));

        game.Restart();
        game.OpenShop();
        Assert.Equal(after, ShownIds);
        // The new pick and the refresh cooldown are both read back from the save. With a cooldown
        // of 0 the button is ready at once. With an hour it is locked until about 8:00, which the
        // jump to 9:00 passes.
        Assert.Equal(cooldown == 0, game.CanTap("refresh"));
        game.JumpTo(9 * Hour);
        Assert.True(game.CanTap("refresh"));
    }

    // A cooldown past the calendar's end threw once the ad had been watched.
    [Fact]
    public void A_refresh_whose_cooldown_outlasts_the_calendar_waits_until_its_end()
    {
        var section = Section([.. Enumerable.Range(1, 30).Select(id => Offer(id))], shown: 3);
        (section.refreshEnabled, section.refreshCooldown) = (true, Hour);
        using var game = Start(section);
        // Set on the loaded section, in place of the hour it was served with. 1e15 seconds are
        // about 32 million years, far beyond the year 9999 where DateTime ends, so the saved end
        // is held at DateTime.MaxValue.
        ShopManager.GetActiveSections()[0].config.refreshCooldown = 1e15f;
        var before = ShownIds;
        game.OpenShop();

        game.Tap("refresh");
        game.Wait(4);
        Assert.NotEqual(before, ShownIds);
        Assert.Equal(DateTime.MaxValue, ShopSaveDataHandler.GetSectionData(1, 0)?.refreshEndOfCooldown);
        game.JumpTo(1000 * Day);
        Assert.False(game.CanTap("refresh"));
    }

    // A cooldown below 0 ended as it began, and gave the offer's limit back at every collect.
    [Fact]
    public void An_offer_with_a_cooldown_below_0_keeps_its_limit()
    {
        using var game = Start(Section([Offer(1, limit: 1)]));
        // Set on the loaded offer, before its first purchase, so that the collect meets a negative
        // cooldown.
        ShopManager.GetActiveSections()[0].elements[0].config.collectCooldown = -1;
        game.OpenShop();
        var card = game.Offer(1, 1);

        game.Buy(card);
        // The passing minute gives a cooldown that had wrongly begun the time to end and restock
        // the offer.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Wait(1);
        Assert.Contains("0/1", card.Labels());
        Assert.False(game.CanTap(card.Button));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_refresh_of_a_daily_section_holds_its_cooldown_on_every_day(int day)
    {
        var section = Section([Offer(1, limit: 1)]).Between(0, Day, everyDays: 1);
        (section.refreshEnabled, section.refreshCooldown) = (true, Hour);
        using var game = Start(section);
        // On day 2 the section is in repetition 2 of its window, on day 0 in repetition 0, so the
        // cooldown has to be kept with the repetition that is running. At 7:00 the refresh locks
        // the button until about 8:00.
        game.JumpTo(day * Day + 7 * Hour);
        game.OpenShop();
        game.Buy(game.Offer(1, 1));
        game.Tap("refresh");
        game.Wait(4);
        Assert.True(game.CanTap(game.Offer(1, 1).Button));
        Assert.False(game.CanTap("refresh"));

        // The refresh has restocked the offer, so it can be bought again. After half an hour and a
        // restart both the second purchase and the cooldown must still hold.
        game.Buy(game.Offer(1, 1));
        game.Restart(TimeSpan.FromMinutes(30));
        game.OpenShop();
        Assert.False(game.CanTap(game.Offer(1, 1).Button));
        Assert.False(game.CanTap("refresh"));
        // The extra 60 seconds allow for the time the taps and the ad took after 7:00. The end of
        // the refresh cooldown frees the button but does not restock the offer.
        game.JumpTo(day * Day + 8 * Hour + 60);
        Assert.True(game.CanTap("refresh"));
        Assert.False(game.CanTap(game.Offer(1, 1).Button));
    }

    [Fact]
    public void Offers_share_rows_by_the_number_of_their_rewards()
    {
        int[] sizes = [1, 1, 2, 2, 1, 2, 4, 2, 3, 1];
        using var game = Start(Section([.. sizes.Select((size, id) => Offer(id, rewards: size))]));
        game.OpenShop();
        // Measures each card in sixths of the row's width of 1008, so 336 is 2 and 504 is 3. Two
        // cards with two rewards share a row as 3+3, while such a card takes 4 beside a single
        // reward or alone, and three or more rewards fill the row.
        var rows = Scenes
            .FindAll<ShopElementController>()
            .GroupBy(card => card.Parent, card => MathF.Round(6 * card.Width / 1008))
            .Select(sixths => string.Join('+', sixths));
        Assert.Equal(["2+2", "3+3", "2+4", "6", "4", "6", "2"], rows);
    }

    [Fact]
    public void Wherever_coins_run_short_the_menu_leads_to_the_shop()
    {
        // The shards for hero 1 are in stock, so coins are what its level-up lacks.
        using var game = HeadlessGame.Start(Saves.MidGame + Saves.Shrine() + Saves.Balances(("shard_unit_1", 99)));
        EconomyManager.Instance.ResetBalance("hc", 0);
        foreach (var popup in new[] { "energy", "quests" })
        {
            game.Tap(popup);
            game.Wait(1);
            game.Tap("hc");
            LeaveShop();
        }
        game.Tap(game.OpenHeroPage(1).LevelUpButton);
        LeaveShop();
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseSlot(1, "unlock");
        LeaveShop();

        void LeaveShop()
        {
            // A free offer that can be tapped proves that the shop has opened. Leaving by the
            // fight tab brings the menu back for the next way in.
            game.WaitUntil(() => game.CanTap("Free"));
            game.Tap("fight");
        }
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("""{ "enabled": false }""", -1)]
    [InlineData("{ broken", -1)]
    public void A_locked_shop_opens_neither_from_its_tab_nor_from_the_coins(string? config, int unlockStage)
    {
        // The config is put on the device in prepare, since the game reads it while starting. With
        // none the shop has its unlock stage of 1, which this save has not reached; a disabled or
        // unreadable one gives -1.
        using var game = HeadlessGame.Start(
            Saves.NoTutorials,
            prepare: game =>
            {
                game.AllowErrors("ShopConfig");
                if (config is not null)
                    game.Device.SetRemoteConfig("Shop", config);
            }
        );
        game.Tap("hc");
        game.Tap("shop");
        Assert.Null(Scenes.Find<Tallowfen.Velmora.Shop.ShopController>());
        Assert.Equal(unlockStage, MainMenuController.Instance.GetSectionUnlockStage(MenuSections.Shop));
    }
}
