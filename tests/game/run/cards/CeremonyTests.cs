/*
 * Plays the screens where cards or heroes are picked, and the popup that lists the run's upgrades.
 * The constructor opens a road and sets the time scale to zero, so these screens have to work
 * while scaled time stands still. Card picks go through OpenPick, which deals three cards and
 * gathers the reported choice in a list. The tests then act by taps and waits, and read the result
 * from the views in the scene.
 */
namespace Tallowfen.Tests.Run;

public sealed class CeremonyTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.RoadOf(MapNodeType.Rest));
    private readonly StageController run;
    /// <summary>
    /// Filled by the callback that OpenPick hands over, so a pick reported twice would show as two
    /// entries.
    /// </summary>
    private readonly List<VelmoraCard> picked = [];

    public CeremonyTests()
    {
        run = game.OpenRoad();
        Time.Scale = 0;
    }

    /// <summary>
    /// Searches the scene at each read, so after a refresh it gives the new views and not those
    /// read before.
    /// </summary>
    private static List<UpgradeCardUI> Views => Scenes.FindAll<UpgradeCardUI>();
    private static List<int> Shown => Views.ConvertAll(view => view.Card.upgradeCard!.id);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pick_is_reported_once_after_the_fade_and_the_card_is_no_longer_new()
    {
        // Three cards are all dealt at once, which leaves nothing for a refresh to draw.
        TestCatalogue.Of(1, 1, 1);
        var ceremony = OpenPick();
        Assert.False(game.CanTap("refresh"), "A refresh could draw nothing.");
        var (first, second) = (Views[0], Views[1]);

        // Both taps come before any wait, so the second falls into the fade of the first and must
        // not count.
        game.TapAt(first.Position);
        game.TapAt(second.Position);
        Assert.Empty(picked);
        game.Wait(1);
        Assert.Equal([first.Card], picked);
        Assert.False(ceremony.Active);

        var id = first.Card.upgradeCard!.id;
        // The callback only records the pick, so the test itself adds the card to the run before
        // the second offer.
        run.AddActivatedUpgradeCard(id);
        OpenPick();
        Assert.All(Views, view => Assert.Equal(view.Card.upgradeCard!.id != id, view.IsNew));
    }

    [Fact]
    public void A_failed_ad_keeps_the_offer_and_a_watched_one_deals_the_cards_that_remain()
    {
        TestCatalogue.Of(1, 1, 1, 1, 1);
        OpenPick();
        // This is a list of its own, so it keeps the first offer to compare with after the
        // refresh.
        var before = Shown;

        game.Device.Faults.AdShow.Fail();
        game.Tap("refresh");
        game.Wait(2);
        Assert.Equal(before, Shown);

        game.Device.Faults.AdShow.Mend();
        game.Tap("refresh");
        game.WaitUntil(() => game.LogLines.Contains("Upgrade cards refreshed."));
        // Three of the five cards were shown, so the refresh can deal only the other two. Their
        // mean position shows that the shorter row is centred.
        Assert.Equal(Enumerable.Range(1, 5).Except(before), Shown.Order());
        Assert.Equal(Screen.Center.X, Views.Average(view => view.Position.X));
        Assert.False(game.CanTap("refresh"));
        Assert.Equal(["refresh_upgrades"], game.Sent("watched_rv_ad", "type"));

        var newCard = Views[1];
        game.Tap(newCard.Find<Button>()!);
        game.Wait(1);
        Assert.Equal([newCard.Card], picked);
    }

    [Fact]
    public void The_free_cards_are_granted_once_however_often_continue_is_tapped()
    {
        var grants = 0;
        game.Show(new UpgradesOfferCeremony(), Layers.NodeScene).Open(TestCatalogue.Of(1, 1), () => grants++);
        game.Wait(1);
        Assert.Equal([1, 2], Shown);

        game.Tap("continue");
        // The second tap goes by position straight after the first, and must not grant the cards
        // again.
        game.TapAt(Scenes.Find<UpgradesOfferCeremony>()!.Find<KitButton>()!.Position);
        game.Wait(1);
        Assert.Equal(1, grants);
        Assert.Empty(Views);
    }

    [Theory]
    [InlineData(3, new[] { 3 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(7, new[] { 3, 3, 1 })]
    public void The_hero_pick_has_as_many_rows_as_the_deck_needs(int heroes, int[] rows)
    {
        UnitsManager.Instance.Deck.Clear();
        UnitsManager.Instance.Deck.AddRange(Enumerable.Range(1, heroes));
        UnitBaseData? chosen = null;
        game.Show(new PickUnitCeremony(), Layers.NodeScene).Initialize(hero => chosen = hero);
        game.Wait(0.5f);

        var cards = Scenes.FindAll<UnitCardUI>();
        // Cards at the same height form a row, and the rows are counted from the largest Y down:
        // seven heroes give 3, 3 and 1.
        Assert.Equal(
            rows,
            cards.GroupBy(card => card.Position.Y).OrderByDescending(row => row.Key).Select(row => row.Count())
        );
        // The deck holds the ids from 1 up, so the last card's hero has an id equal to the count.
        game.TapAt(cards[^1].Position);
        Assert.Equal(heroes, chosen?.id);
    }

    [Fact]
    public void The_upgrades_list_counts_repeats_and_remembers_the_hero()
    {
        TestCatalogue.Of(1, 1)[1].entityIds = [1, 2];
        // Card 1 is held three times and card 2 once, while 999 is not in the catalogue and must
        // be passed over. The first hero's lines therefore read "x3" and no counter.
        run.ActivatedUpgradeCards.AddRange([1, 2, 999, 1, 1]);
        game.Tap("stage_map_upgrades");
        var popup = game.WaitFor<StageUnitPortrait>().FindInParents<StageUpgradesPopup>()!;
        Assert.Equal(["x3", null], Counters());

        game.Tap(popup.FindAll<StageUnitPortrait>()[1]);
        Assert.Equal([null], Counters());
        game.Tap("close");
        // Card 2 is the only one that the second hero has. A single "x2" after reopening shows
        // both the new count and that his tab is still chosen.
        run.ActivatedUpgradeCards.Add(2);
        game.Tap("stage_map_upgrades");
        game.Wait(1);
        Assert.Equal(["x2"], Counters());

        // The counter is the third label of a line, and a card held once has none, which gives
        // null.
        IEnumerable<string?> Counters() =>
            popup.FindAll<SimpleUpgradeCardUI>().Select(line => line.FindAll<Label>().ElementAtOrDefault(2)?.Text);
    }

    [Fact]
    public void The_upgrades_list_is_as_tall_as_the_longest_heros_cards_and_scrolls_past_a_most()
    {
        // Card 7 goes to the second hero alone, so the first hero has two lines and the second
        // only one.
        TestCatalogue.Of(1, 1, 1, 1, 1, 1, 1)[6].entityIds = [2];
        run.ActivatedUpgradeCards.AddRange([1, 7, 2]);
        game.Tap("stage_map_upgrades");
        var popup = game.WaitFor<StageUnitPortrait>().FindInParents<StageUpgradesPopup>()!;
        var list = popup.FindAll<ScrollView>().Single();
        var frame = (UiNode)list.Parent!;
        var tab = popup.FindAll<StageUnitPortrait>()[1];
        game.Wait(1);
        var (height, tabPlace) = (frame.Height, tab.ScreenRect);
        Assert.InRange(height, 2 * SimpleUpgradeCardUI.LineHeight, 3 * SimpleUpgradeCardUI.LineHeight);

        game.Tap(tab);
        game.Wait(0.1f);
        // The shorter list must not shrink the frame or move the tabs under the player's finger.
        Assert.Equal((height, tabPlace), (frame.Height, tab.ScreenRect));
        var line = popup.FindAll<SimpleUpgradeCardUI>().Single(view => view.Active).ScreenRect;
        Assert.True(
            frame.ScreenRect.Contains(line.Min) && frame.ScreenRect.Contains(line.Max),
            "The line is in the list."
        );

        game.Tap("close");
        // The first hero now has six cards. The frame grows to at least three lines but stays
        // lower than its content, so the list scrolls.
        run.ActivatedUpgradeCards.AddRange([3, 4, 5, 6]);
        game.Tap("stage_map_upgrades");
        game.Wait(1);
        // The popup remembers the second hero's tab, so the first has to be tapped again.
        game.Tap(popup.FindAll<StageUnitPortrait>()[0]);
        Assert.InRange(frame.Height, 3 * SimpleUpgradeCardUI.LineHeight, list.Content.Height - 1);
    }

    private PickCardsCeremony OpenPick()
    {
        var rng = run.CreateOfferGenerator();
        var ceremony = game.Show(new PickCardsCeremony(), Layers.NodeScene);
        ceremony.Open(rng, run.GetFilteredVelmoraCards(rng, 3), allowUnitsUpgradesPopup: true, picked.Add);
        game.Wait(1);
        return ceremony;
    }
}
