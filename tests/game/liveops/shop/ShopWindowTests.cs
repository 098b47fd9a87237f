/*
 * Checks when offers and sections are on sale and what the save keeps of them while the virtual
 * clock moves. Some tests ask ShopManager.IsActive directly about a window; the others play a
 * section built by TestShop and compare ShownIds, card labels and saved data after jumps and
 * restarts. Times are seconds from TestShop.Midnight, and the game starts at 7:00 on that day.
 * JumpTo plays half a second on unless told otherwise, so a jump to a window's inclusive end lands
 * just after it.
 */
using static Tallowfen.Tests.LiveOps.TestShop;

namespace Tallowfen.Tests.LiveOps;

public sealed class ShopWindowTests
{
    [Fact]
    public void A_window_repeats_by_whole_periods_and_includes_both_its_ends()
    {
        using var game = Start(Section([Offer(1)]));
        (int EveryDays, int Now, bool IsActive, int Repetition, int Start)[] cases =
        [
            (1, -1, false, 0, 0),
            (1, 0, true, 0, 0),
            (1, Hour, true, 0, 0),
            (1, 2 * Hour, false, 0, Day),
            (1, Day + 1800, true, 1, Day),
            (1, Day + 2 * Hour, false, 1, 2 * Day),
            (2, 3 * Day + 600, false, 1, 4 * Day),
            (2, 4 * Day + 600, true, 2, 4 * Day),
            (0, Day + 1800, false, 0, 0),
        ];
        // A closed window that repeats reports its next start but keeps the repetition that is
        // over. With a period of 2 days and the time at day 3 plus 600 seconds, repetition 1 began
        // on day 2 and has ended, so the start is day 4. With a period of 0 nothing follows, and
        // the first start stays.
        foreach (var expected in cases)
        {
            // Playing no time keeps the clock exactly on the boundary; half a second more would
            // close the window at its last moment.
            game.JumpTo(expected.Now, thenPlay: 0);
            var offer = Offer(1).Between(0, Hour, expected.EveryDays);
            var isActive = ShopManager.IsActive(offer, out var start, out var end, out var repetition);
            var startSeconds = (int)FormatUtils.ConvertToTimestamp(start!.Value) - Midnight;
            // The inputs are repeated in the compared tuple so that a failure shows which case it
            // was.
            Assert.Equal(expected, (expected.EveryDays, expected.Now, isActive, repetition, startSeconds));
            Assert.True(!isActive || end == start.Value.AddHours(1));
        }
    }

    // A period of ten million days threw, as its next start lay past the calendar's end.
    [Theory]
    [InlineData(3_000)]
    [InlineData(10_000_000)]
    [InlineData(int.MaxValue)]
    public void A_window_that_repeats_after_any_number_of_days_waits_for_its_next_start(int everyDays)
    {
        using var game = Start(Section([Offer(1)]));
        // An hour into day 1 the first window is long over, so the answer is the start of the next
        // one, with the repetition still 0.
        game.JumpTo(Day + Hour, thenPlay: 0);
        var offer = Offer(1).Between(0, Hour, everyDays);

        var isActive = ShopManager.IsActive(offer, out var start, out _, out var repetition);

        var first = FormatUtils.UnixTimestampToDateTime(Midnight);
        // 3,000 days still fit the calendar. Ten million days are over 27,000 years, so that start
        // is held at DateTime.MaxValue, as is the one for int.MaxValue. The million merely
        // separates these cases.
        var expected = everyDays < 1_000_000 ? first.AddDays(everyDays) : DateTime.MaxValue;
        Assert.Equal((false, 0, expected), (isActive, repetition, start));
    }

    [Fact]
    public void A_daily_pick_and_its_limits_last_through_restarts_until_midnight()
    {
        var offers = Enumerable.Range(1, 30).Select(id => Offer(id, limit: 1)).ToList();
        using var game = Start(Section(offers, shown: 3).Between(0, Day, everyDays: 1));
        var today = ShownIds;
        game.OpenShop();
        game.Buy(game.Offer(1, today[0]));

        game.Restart(TimeSpan.FromHours(3));
        game.OpenShop();
        // The jump plays half a second, which leaves 4.5 of the 5 seconds and makes the countdown
        // read 4s. The six seconds waited below then cross midnight, where a new pick is drawn and
        // the limits start afresh.
        game.JumpTo(Day - 5);
        Assert.Equal(today, ShownIds);
        Assert.Contains("Sold out", game.Texts);
        Assert.Contains("Ends in 0m 4s", game.Texts);

        game.Wait(6);
        Assert.NotEqual(today, ShownIds);
        Assert.DoesNotContain("Sold out", game.Texts);
        Assert.Contains("Ends in 23h 59m", game.Texts);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_section_that_shows_all_its_offers_restocks_them_each_time_its_window_repeats(
        bool daily,
        bool boughtBefore
    )
    {
        var section = Section([Offer(1, limit: 1)]);
        if (daily)
            section.Between(0, Day, everyDays: 1);
        // A collect as older versions saved it: the offer's count, and no entry for its section.
        var boughtToday = Saves.Record(
            ShopSaveDataHandler.SaveDataKey,
            new ShopSaveData { elements = new() { [1] = [new() { id = 1, collectedCount = 1 }] } }
        );
        using var game = Start(section, save: boughtBefore ? boughtToday : null);
        game.OpenShop();
        if (!boughtBefore)
            game.Buy(game.Offer(1, 1));
        // The purchase counts alike whether it was made just now or came from a record without a
        // section entry.
        Assert.False(InStock());

        // A daily section is in its next repetition here and sells again. One without a window
        // keeps its single purchase for good.
        game.JumpTo(Day + Hour);
        Assert.Equal(daily, InStock());
        if (daily)
            game.Buy(game.Offer(1, 1));

        // Three hours later it is still day 1, so the second purchase must hold. Eight days on,
        // the daily window has repeated again.
        game.Restart(TimeSpan.FromHours(3));
        game.OpenShop();
        Assert.False(InStock());
        game.Restart(TimeSpan.FromDays(8));
        game.OpenShop();
        Assert.Equal(daily, InStock());

        bool InStock()
        {
            var card = game.Offer(1, 1);
            // The button and the label have to agree, so each stock check also catches a card that
            // says one thing and does another.
            Assert.Equal(game.CanTap(card.Button), card.Labels().Contains("1/1"));
            return game.CanTap(card.Button);
        }
    }

    [Fact]
    public void A_section_comes_and_goes_by_itself_and_lights_the_tab()
    {
        using var game = Start(Section([Offer(1)]).Between(0, Hour, everyDays: 1));
        var badge = game.WaitFor<Tallowfen.Velmora.MainMenu.Sections.Shop.ShopFooterNotification>();
        // The game starts at 7:00, six hours after the window closed.
        Assert.False(badge.IsLit);
        foreach (var (now, isOpen) in new[] { (Day, true), (Day + Hour, false), (2 * Day + 60, true) })
        {
            game.JumpTo(now);
            Assert.Equal((isOpen, isOpen), (ShownIds is [1], badge.IsLit));
        }
    }

    [Fact]
    public void A_clock_set_back_ends_no_cooldown_and_brings_no_window_early()
    {
        var daily = Offer(2, limit: 1).Between(0, Day, everyDays: 1);
        // The first offer's cooldown ends at about 8:00, the second is sold out until midnight,
        // and the third comes at 9:00. Each thus depends on the clock in its own way.
        using var game = Start(Section([Offer(1, limit: 2, cooldown: Hour), daily, Offer(3).Between(9 * Hour, Day)]));
        game.OpenShop();
        game.Buy(game.Offer(1, 1));
        game.Buy(game.Offer(1, 2));

        // Goes back from 7:00 to 2:00. The saved end of the cooldown stays at about 8:00, so the
        // button counts down from nearly six hours, and no free offer is left to collect.
        game.JumpTo(2 * Hour);
        game.Restart();
        game.OpenShop();
        Assert.Equal([1, 2], ShownIds);
        Assert.False(ShopManager.HasFreeOrAdsElementsToCollect());
        Assert.Equal(["5h 59m"], game.Offer(1, 1).Button.Labels());

        // At 9:00 the cooldown is over and the third offer's window opens, but the daily offer
        // waits for midnight.
        game.JumpTo(9 * Hour);
        Assert.Equal([1, 2, 3], ShownIds);
        Assert.Contains("2/2", game.Offer(1, 1).Labels());
        Assert.Contains("Sold out", game.Offer(1, 2).Labels());

        game.JumpTo(Day);
        Assert.Contains("1/1", game.Offer(1, 2).Labels());
    }

    [Fact]
    public void A_pick_goes_by_weight_keeps_its_order_and_is_dropped_when_an_offer_is_withdrawn()
    {
        var section = Section(
            [Offer(7), Offer(4, weight: 0), Offer(2).Between(0, Day), Offer(5, weight: 0), Offer(9)],
            3
        );
        using var game = Start(section);
        // Offers of weight 0 are passed over while enough weighted ones exist. The pick follows
        // the config's order, not the order of drawing.
        Assert.Equal([7, 2, 9], ShownIds);

        game.JumpTo(Day);
        Assert.Equal([7, 9], ShownIds);
        // An offer whose window has ended is hidden but stays in the saved pick, so no replacement
        // is drawn for it.
        Assert.Equal([7, 2, 9], ShopSaveDataHandler.GetSectionData(1, 0)!.activeElements);

        // Withdraws offer 7, which the saved pick names, so the restart draws a new one. Offers 8
        // and 9 are the weighted ones still on sale, and the third place stays empty rather than
        // going to weight 0.
        section.elements[0] = Offer(8);
        Selling(section)(game.Device);
        game.Restart();
        Assert.Equal([8, 9], ShownIds);
    }

    [Fact]
    public void Offers_and_the_contents_of_boxes_follow_the_stages()
    {
        var (late, early) = (Offer(4), Offer(5));
        (late.unlockStage, early.excludeStage) = (4, 3);
        using var game = Start(
            Section([
                Box(1, new("shard_unit_10", 5), new("goddess_token_4", 1), new("shard_unit_99", 1)),
                Box(2, new("shard_unit_10", 5), new("hc", 7)),
                Box(3, BlessingsManager.CreateRuneResource(114, 1), BlessingsManager.CreateRuneResource(410, 1)),
                late,
                early,
                Box(6, BlessingsManager.CreateRuneResource(110, 1)),
            ]),
            stage: 3
        );
        // At stage 3 offer 4 is still locked and offer 5 already excluded. Boxes 1 and 3 are
        // hidden whole, while box 2 stays for its coins.
        Assert.Equal([2, 6], ShownIds);

        game.OpenShop();
        game.Buy(game.Offer(1, 2));
        // The box grants its 7 coins and leaves out the shards listed beside them.
        Assert.Equal((107, 0), (Coins, EconomyManager.Instance.GetBalance("shard_unit_10")));

        // A single possible bundle makes the contents of a box certain.
        static ShopElementConfig Box(int id, params List<OrvelResource> bundle) =>
            new()
            {
                id = id,
                weight = 1,
                maxTier = 1,
                gachaRewards = new()
                {
                    iconId = "random_shard",
                    possibleBundles = [new() { weight = 1, bundle = bundle }],
                },
            };
    }

    [Fact]
    public void A_record_with_holes_in_it_is_taken_as_far_as_it_goes()
    {
        using var game = HeadlessGame.Start(
            Saves.AfterFirstStage + Selling(Section([Offer(1, limit: 1), Offer(2, limit: 1)], shown: 1)),
            prepare: game =>
                game.Device.Store(
                    ShopSaveDataHandler.SaveDataKey,
                    """{"sections":{"1":null},"elements":{"1":[null]}}"""
                )
        );
        game.OpenShop();
        // One offer is shown, so Single also checks that a pick was drawn in spite of the null
        // entries. The purchase then has to write over them.
        game.Buy(game.Offer(1, ShownIds.Single()));
        Assert.Contains("Sold out", game.Texts);
    }
}
