/*
 * Opens the tooltip of a currency item by tapping items placed at chosen points, and checks when
 * it closes, where its panel lies and what it says. The items are put on the popup layer of a
 * running game and measured from the bottom left, so a larger y is higher up.
 */
namespace Tallowfen.Tests.Shell;

public sealed class TooltipTests
{
    private static CurrencyItemTooltip? Tooltip => Scenes.Find<CurrencyItemTooltip>();
    private static Rect Panel => Tooltip!.Find<Column>()!.ScreenRect;

    [Fact]
    public void A_tap_opens_it_and_any_tap_off_the_panel_closes_it()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var (coins, token) = (Item(game, "hc", 300, 900), Item(game, "goddess_token_2", 700, 500));

        // Taps on the same item toggle the tooltip: the second closes it and doesn't open it anew.
        foreach (var isOpen in new[] { true, false, true })
        {
            game.Tap(coins);
            Assert.Equal(isOpen, Tooltip is not null);
        }
        game.TapAt(Panel.Center);
        Assert.Same(coins, Tooltip!.InspectedItem);

        // A tap on another item moves the tooltip there at once, with no tap in between to close
        // the first.
        game.Tap(token);
        Assert.Contains("Nerissa", Tooltip.Find<Label>()!.Text);
        game.TapAt(new(20, 1700));
        Assert.Null(Tooltip);

        game.Tap(token);
        token.Active = false;
        game.Step();
        Assert.Null(Tooltip);
    }

    [Fact]
    public void It_keeps_clear_of_the_sides_and_the_top_bar()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Tap(Item(game, "hc", 90, 1700));
        // Near the top the panel hangs 64 below the item, and its left edge stops at 60; the lower
        // item on the right has its panel 64 above, ending at 1020.
        Assert.Equal((60, 1700 - 64), (Panel.Min.X, Panel.Max.Y));
        game.Tap(Item(game, "hc", 990, 600));
        Assert.Equal((1020, 600 + 64), (Panel.Max.X, Panel.Min.Y));
    }

    [Theory]
    [InlineData("shard_unit_3", "Puddle")]
    [InlineData("shard_unit_99", null)]
    [InlineData("shard_unit", null)]
    [InlineData("rune_999999", null)]
    public void Shards_name_their_hero_and_unknown_ids_say_nothing(string id, string? word)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Tap(Item(game, id, 540, 900));
        Assert.Equal(word is not null, Tooltip is not null);
        Assert.Contains(word ?? "", Tooltip?.Find<Label>()!.Text ?? "");
    }

    private static CurrencyItem Item(HeadlessGame game, string id, float x, float y) =>
        game.Show(new CurrencyItem().At(Anchor.BottomLeft, x, y), Layers.Popups).Also(item => item.SetUp(id));
}
