/*
 * Goes through the blessings section in three games: one for the shrines, slots and inventory, and
 * two for crafting, once with success and once with failure. Within a game each step builds on the
 * last, since the runes given at the start are used up in slots or in the recipe, and popups must
 * be closed before the next tap.
 */
namespace Tallowfen.Tools;

/// <summary>The shrines, a goddess's slots, the runes inventory and crafting.</summary>
internal sealed class BlessingsTour : Tour
{
    protected override void Play()
    {
        VisitShrines();
        Craft(succeeds: true);
        Craft(succeeds: false);
    }

    private void VisitShrines()
    {
        using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(8));
        game.GiveRunes(110, 110, 111, 120, 121, 130, 132, 143, 114, 210, 222, 260, 311, 323, 410, 424);
        EconomyManager.Instance.Give(new("hc", 900));
        EconomyManager.Instance.Give(new("goddess_token_1", 9));
        game.Tap("blessings");
        // Taken while the section is still opening; the longer settle of the next picture lets the
        // help appear.
        Shoot(game, "blessings-vines", settle: 0.55f);
        Shoot(game, "blessings-help", settle: 2.2f);
        game.Tap("got_it");
        Shoot(game, "blessings");
        game.Tap("footer_inventory");
        // Index 8 is the ninth entry, so shortening the list of runes given above can break this
        // tap.
        game.Tap(BlessingsSectionController.Instance.Inventory.Runes[8]);
        Shoot(game, "runes-inventory");
        game.Tap("close");
        game.Wait(0.5f);

        game.TapShrine(1);
        game.Tap("slot_1");
        Shoot(game, "slot-tooltip");
        game.Tap("unlock");
        game.UseSlot(0, "level_up");
        Shoot(game, "slot-level-up", settle: 1.28f);
        game.UseRune(111);
        Shoot(game, "rune-flight", settle: 0.2f);
        game.UseRune(120);
        game.Tap("slot_0");
        Shoot(game, "goddess-details");
        // Slot 0 is tapped again before rune 121 is used, so that the rune goes there; slot 1 is
        // then tapped to bring up the replace prompt, which is cancelled.
        game.Tap("slot_0");
        game.UseRune(121);
        game.Tap("slot_1");
        Shoot(game, "rune-replace");
        game.Tap("cancel");
        game.TapShrine(1);
        Shoot(game, "goddess-info");
        game.Tap("close");
        game.Tap("back");
        game.Wait(0.5f);
        game.TapShrine(3);
        Shoot(game, "goddess-details-third");
        game.Tap("back");
        game.Tap("crafting");
        Shoot(game, "crafting-help");
        game.Tap("got_it");
        Shoot(game, "crafting-empty");
    }

    private void Craft(bool succeeds)
    {
        // Crafting is rigged as the game is set up, so the outcome does not depend on chance.
        using var game = Start(
            Saves.NoTutorials + Saves.StagesUpTo(8) + Saves.Shrine(),
            game => game.RigCrafting(succeeds)
        );
        int[] recipe = [112, 222, 312, 121];
        // The recipe's four runes come with four others, so the inventory is not empty once the
        // recipe is laid out.
        game.GiveRunes([.. recipe, 110, 130, 210, 323]);
        game.OpenBlessings();
        game.Tap("crafting");
        Array.ForEach(recipe, runeId => game.UseRune(runeId, "Add"));
        Shoot(game, "crafting-recipe");
        game.Tap("craft");
        Shoot(game, "crafting-ritual", settle: 1.3f);
        var outcome = succeeds ? "success" : "failure";
        // These waits follow on from the ritual's 1.3, so a change to one shifts the later
        // pictures too.
        Shoot(game, $"crafting-{outcome}-reveal", settle: 6.7f);
        Shoot(game, $"crafting-{outcome}", settle: 1.6f);
        // The two outcomes end on different buttons.
        game.Tap(succeeds ? "collect" : "continue");
        game.Tap("back");
    }
}
