/*
 * Drives the inventory panel through its order, badges, tooltip and scrolling, and through very
 * large balances. Each owned unit gets a tile of its own up to a limit, so two tests also bound
 * the memory allocated. That count covers the current thread alone, so it sees only work that the
 * game does on the test's thread.
 */
namespace Tallowfen.Tests.Progression;

public sealed class RunesInventoryTests : BlessingsTest
{
    [Fact]
    public void Lists_each_unit_by_tier_and_forgets_badges_once_seen()
    {
        using var game = Start();
        game.GiveRunes(Might, 214, Might3, 114, Might3);
        game.OpenBlessings();
        game.Tap("footer_inventory");
        Assert.Equal([214, 114, Might3, Might3, Might], Listed);

        var runes = Section.Inventory.Runes;
        game.Tap(runes[2]);
        // A mark belongs to the rune and not to the unit, so tapping one Might3 clears the badge
        // on both.
        Assert.Equal([true, true, false, false, true], runes.Select(rune => rune.IsNew));
        Assert.True(Section.Inventory.Tooltip.IsOpened);
        game.Tap(runes[2]);
        Assert.False(Section.Inventory.Tooltip.IsOpened);

        game.Tap("blessings");
        Assert.Empty(BlessingsManager.Saved.GetNewRunesReceived()!);
        game.Tap("crafting");
        // The workshop leaves out 214 and 114, which are of the highest tier and can't be raised.
        Assert.Equal([Might3, Might3, Might], Listed);
    }

    [Fact]
    public void Five_hundred_runes_scroll_to_the_last_without_making_garbage()
    {
        using var game = Start();
        foreach (var rune in BlessingsManager.GetAllRunes().Take(100))
            EconomyManager.Instance.Give(BlessingsManager.CreateRuneResource(rune.id, 5));
        game.OpenBlessings();
        game.Tap("footer_inventory");
        game.Wait(0.5f);
        var runes = Section.Inventory.Runes;
        Assert.Equal(500, runes.Count);

        game.Tap(runes[0]);
        // Scrolling must close the tooltip that the tap opened.
        game.Wheel(runes[5].Position, -20);
        game.Wait(0.2f);
        Assert.False(Section.Inventory.Tooltip.IsOpened);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(30);
        // Allows about 1,000 bytes a step, far too little to rebuild 500 tiles each time.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 30_000);

        game.Tap(runes[^1]);
        Assert.True(Section.Inventory.Tooltip.IsOpened);
    }

    // A reward from a file may hold a billion runes, which the panel once tried to lay out one tile each.
    [Fact]
    public void A_billion_runes_open_as_the_thousand_highest()
    {
        using var game = Start();
        game.GiveRunes(Might3);
        EconomyManager.Instance.Give(BlessingsManager.CreateRuneResource(Might, 1_000_000_000));
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.OpenBlessings();
        game.Tap("footer_inventory");
        game.Wait(0.5f);

        Assert.Equal(1000, Section.Inventory.Runes.Count);
        // The single Might3 must survive the cut: tiles are filled from the highest tier down, so
        // it takes one and Might the other 999.
        Assert.Equal([Might3, Might], Listed.Distinct());
        // The bound is half a byte for each rune owned, so work done once per unit would break it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 500_000_000);
    }
}
