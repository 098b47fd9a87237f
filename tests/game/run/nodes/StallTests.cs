/*
 * Plays the shop stop on the road, where each slot sells a card whose weight lies in the slot's
 * range. Start builds a road with the given slots, and Enter goes into the stop and returns its
 * price buttons. The tests compare coins, stock and the run's cards before and after a purchase, a
 * restart or a kill. The alias picks this shop, because the game's main shop has a controller of
 * the same name.
 */
using ShopController = Tallowfen.Velmora.Stages.Nodes.ShopController;

namespace Tallowfen.Tests.Run;

public sealed class StallTests
{
    private static StageController Run => StageController.Instance;
    private static long Coins => EconomyManager.Instance.GetBalance("hc");
    private static List<int> Stock => Scenes.FindAll<UpgradeCardUI>().ConvertAll(view => view.Card.upgradeCard!.id);

    [Fact]
    public void The_stock_survives_a_restart_and_one_card_can_be_bought()
    {
        // The different prices show by the coins spent which of the two cards was bought.
        using var game = Start(Slot(80, 100, price: 20), Slot(1, 44, price: 30));
        Enter(game);
        var stock = Stock;
        game.Restart();
        game.ContinueRun();
        // The restart builds the scene anew, so the buttons have to be fetched again.
        var prices = Enter(game);
        Assert.Equal(stock, Stock);

        var coins = Coins;
        game.Tap(prices[1]);
        // This tap follows the purchase at once. Only the 30 coins of the second card may be gone,
        // not 50.
        game.TapAt(prices[0].Position);
        Assert.False(game.CanTap("back"));
        game.LeaveStop();
        Assert.Equal(coins - 30, Coins);
        Assert.Equal([stock[1]], Run.ActivatedUpgradeCards);
        Assert.Equal([$"0 1 {stock[1]}"], game.Sent("stageShopPurchase", "stage", "floor", "upgradeCardId"));
    }

    [Fact]
    public void A_price_out_of_reach_leads_to_the_shop_and_can_be_paid_once_the_coins_have_come()
    {
        using var game = Start(Slot(1, 100, price: 500));
        var price = Enter(game)[0];
        game.Tap(price);
        game.WaitFor<Velmora.Shop.ShopController>();
        Assert.Empty(Run.ActivatedUpgradeCards);

        // Tops the balance up to exactly 500, so the purchase leaves nothing.
        EconomyManager.Instance.Give(new("hc", 500 - Coins));
        game.Tap("back");
        // The coins alone do not complete the purchase: the same button has to be tapped again.
        game.Tap(price);
        Assert.Single(Run.ActivatedUpgradeCards);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void No_card_is_stocked_twice_and_the_player_may_think_again_before_leaving()
    {
        using var game = Start(Slot(5, 10), Slot(5, 10), Slot(20, 30));
        // Only card 2, of weight 10, fits the range from 5 to 10. The second slot stays empty
        // rather than repeat it, and nothing fits 20 to 30, so one card stands in the centre.
        TestCatalogue.Of(4, 10, 11);
        Assert.Equal(Screen.Center.X, Assert.Single(Enter(game)).Position.X);
        Assert.Equal([2], Stock);

        // The first way out is taken back by continue, so the floor stays at 0 until the shop is
        // really skipped.
        game.Tap("back");
        game.Tap("continue");
        Assert.Equal(0, Run.CurrentFloor);
        game.SkipShop();
        Assert.Equal(1, Run.CurrentFloor);
        Assert.Empty(Run.ActivatedUpgradeCards);
    }

    [Theory]
    [InlineData("economy")]
    [InlineData(StagesSaveDataHandler.OngoingStagesDataKey)]
    public void A_game_killed_in_the_middle_of_a_purchase_has_the_card_and_paid_for_it_or_neither(string lastWrite)
    {
        using var game = Start(Slot(1, 100, price: 30));
        var (price, coins) = (Enter(game)[0], Coins);

        // The coins and the run are saved under separate keys, and the game is killed after the
        // write of one or the other.
        game.RestartAsIfKilledAfterWriting(lastWrite, () => game.Tap(price));
        game.ContinueRun();

        var hasCard = Run.ActivatedUpgradeCards.Count == 1;
        // Either outcome passes, as long as the card and the payment agree.
        Assert.True(Coins == (hasCard ? coins - 30 : coins), $"{Coins} coins of {coins}, card: {hasCard}");
    }

    private static ShopCardData Slot(int min, int max, int price = 1) =>
        new()
        {
            min = min,
            max = max,
            cardCost = new("hc", price),
        };

    private static HeadlessGame Start(params List<ShopCardData> slots)
    {
        // The slots replace those of the stage before the game starts.
        var game = HeadlessGame.Start(Saves.RoadOf(MapNodeType.Shop, stage => stage.shop.cards = slots));
        game.OpenRoad();
        return game;
    }

    private static List<ShopCardButton> Enter(HeadlessGame game)
    {
        var shop = game.EnterStop<ShopController>();
        game.Wait(0.5f);
        return shop.FindAll<ShopCardButton>();
    }
}
