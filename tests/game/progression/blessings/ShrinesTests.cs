/*
 * Plays the blessings screen of a headless game through taps and checks the slots, the balances
 * and what is on screen. A test starts from a composed save, hands out runes or offerings, opens
 * the blessings and mostly zooms in on a shrine before it uses a rune or a slot. Slot takes the
 * level first and then the rune, and Slots gives the live slots by index. Equipping moves a rune
 * from the loose balance into a slot, so the two are counted together, and a restart shows what
 * was saved.
 */
namespace Tallowfen.Tests.Progression;

public sealed class ShrinesTests : BlessingsTest
{
    [Fact]
    public void A_new_player_unlocks_raises_equips_replaces_and_unequips_and_it_all_lasts()
    {
        using var game = HeadlessGame.Start(TutorialPending + Saves.StagesUpTo(3));
        game.WaitFor<BlessingsTutorialHandler>();
        GiveOfferings();
        game.GiveRunes(Might, Might2, Swiftness);
        game.OpenBlessings();
        game.TapShrine(2);
        Assert.Equal(BlessingsContext.Blessings, Section.CurrentContext);

        game.TapShrine(1);
        // Might2 needs a slot of level 1, so it is refused here and goes in only after slot 1 has
        // been unlocked and levelled.
        game.UseRune(Might2);
        AssertSays("goddess_upgrade_slots");
        game.UseSlot(1, "unlock");
        game.UseSlot(1, "level_up");
        Assert.Equal((870, 13), (Balance("hc"), Balance("goddess_token_1")));

        // Swiftness (120) goes into slot 0 and Might (110) into slot 1. With both slots taken,
        // Might2 (111) waits for a tap on a slot, and slot 1 gives up 110 before it takes 111.
        // Emptying slot 0 then sends the last of the five events.
        game.UseRune(Swiftness);
        game.UseRune(Might);
        game.UseRune(Might2);
        game.Tap("slot_1");
        game.UseSlot(0, "unequip");
        game.Wait(1);
        Assert.Equal([Might, Swiftness], Listed);
        Assert.Equal(
            ["equip_rune 120", "equip_rune 110", "unequip_rune 110", "equip_rune 111", "unequip_rune 120"],
            game.Device.Events.Where(sent => sent.Name.EndsWith("_rune"))
                .Select(sent => $"{sent.Name} {sent.Parameters["id"]}")
        );

        game.Restart();
        Assert.Equal(Shown(Slot(0), Slot(1, Might2)), Shown(Slots[..2]));
        Assert.Equal((1, 0, 1), (Loose(Might), Loose(Might2), Loose(Swiftness)));
        // Sounds are cleared after the restart, so one heard below can only come from opening the
        // screen again.
        game.Sounds.Clear();
        game.Tap("blessings");
        Assert.True(Section.InputEnabled);
        Assert.DoesNotContain("GoddessUnlocked", game.Sounds);
    }

    [Fact]
    public void An_equipped_rune_shows_in_the_next_run()
    {
        // The arguments run in turn, and each call disposes its own game before it returns, so the
        // two runs share no state and differ only in the rune.
        Assert.Equal(Attack(equip: false) * 1.05f, Attack(equip: true), 0.01f);

        static float Attack(bool equip)
        {
            using var game = Start();
            game.GiveRunes(Might);
            game.OpenBlessings();
            game.Tap("footer_inventory");
            if (equip)
                game.UseRune(Might);
            // Lets the equip finish before the screen is left, because leaving midway only
            // promises that the rune is not lost, not that it sits in the slot.
            game.Wait(1);
            game.Tap("fight");
            return game.StartStage(8).CurrentUnitsData[0].AttackPower;
        }
    }

    /// <summary>
    /// Lowest means the lowest level, not the first index. The levels are 0, 2, 1, 2 and a fifth
    /// slot without one: Might2 skips index 1 for the level 1 slot at index 2, and 121 then takes
    /// the level 2 slot at index 1.
    /// </summary>
    [Fact]
    public void A_rune_takes_the_lowest_slot_that_holds_it_and_a_family_only_one()
    {
        using var game = Start(Saves.Shrine(Slot(0), Slot(2), Slot(1), Slot(2), new()));
        game.GiveRunes(Might2, 121, Might3);
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseRune(Might2);
        game.UseRune(121);
        Assert.Equal([None, 121, Might2, None, None], Slots.Select(slot => slot.runeId));

        // Might3 is refused by slot 0 for its level, and by the empty level 2 slot 3 because
        // Might2 of the same family already sits in slot 2. Cancelling leaves the rune in the
        // list.
        game.UseRune(Might3);
        game.Tap("slot_0");
        AssertSays("goddess_upgrade_target_slot");
        game.Tap("slot_3");
        AssertSays("goddess_same_rune_type");
        game.Tap("slot_4");
        game.Tap("cancel");
        Assert.Equal([Might3], Listed);
        Assert.Equal([None, 121, Might2, None, None], Slots.Select(slot => slot.runeId));
    }

    [Fact]
    public void Nothing_is_granted_that_was_not_paid_for()
    {
        using var game = Start(Saves.Shrine(Slot(0, Swiftness)));
        game.GiveRunes(Might);
        SetBalance("hc", 1000);
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseRune(Might);
        // The only open slot is full, so Might is waiting for a slot to be picked when its balance
        // drops to 0. The tap on slot 0 must then leave Swiftness where it is.
        SetBalance("rune_110", 0);
        var sentToShop = false;
        ShopManager.OnOpenRequested += () => sentToShop = true;
        game.Tap("slot_0");
        game.Wait(0.5f);
        game.UseSlot(1, "unlock");

        Assert.True(sentToShop);
        Assert.Equal((Swiftness, false, 1000), (Slots[0].runeId, Slots[1].unlocked, Balance("hc")));
    }

    [Theory]
    [InlineData("equip")]
    [InlineData("unlock")]
    [InlineData("level_up")]
    public void What_a_shrine_sells_is_kept_when_the_game_closes_as_its_price_is_saved(string purchase)
    {
        using var game = Start(Saves.Shrine(Slot(1, Might), Slot(0)));
        GiveOfferings();
        game.GiveRunes(Swiftness);
        game.OpenBlessings();
        game.TapShrine(1);
        // Has to be armed before the purchase, since it closes the game at the next payment. For
        // an equip the price is the rune itself, so a rune that left the balance must be found in
        // its slot after the restart.
        game.CloseAfterNextPayment();
        if (purchase == "equip")
            game.UseRune(Swiftness);
        else
            game.UseSlot(purchase == "unlock" ? 2 : 0, purchase);

        game.Restart();
        SlotSaveData[] expected = purchase switch
        {
            "equip" => [Slot(1, Might), Slot(0, Swiftness)],
            "unlock" => [Slot(1, Might), Slot(0), Slot(0)],
            _ => [Slot(2, Might), Slot(0)],
        };
        Assert.Equal(Shown(expected), Shown(Slots[..expected.Length]));
    }

    /// <summary>
    /// The zoom case uses a rune from the inventory without a shrine chosen, so leaving at 0
    /// seconds interrupts the move to the shrine. The other cases begin in close-up.
    /// </summary>
    [Theory]
    [InlineData("zoom", 0)]
    [InlineData("equip", 0.2f)]
    [InlineData("replace", 0.2f)]
    [InlineData("unequip", 0.2f)]
    [InlineData("unlock", 0.5f)]
    [InlineData("unlock", 1.9f)]
    [InlineData("level_up", 0.6f)]
    [InlineData("level_up", 1.3f)]
    public void Leaving_mid_animation_blocks_nothing_and_keeps_every_rune(string animation, float seconds)
    {
        using var game = Start(Saves.Shrine(Slot(1, Might), Slot(0)));
        GiveOfferings();
        game.GiveRunes(Might2, Swiftness);
        game.OpenBlessings();
        if (animation == "zoom")
        {
            game.Tap("footer_inventory");
            game.UseRune(Swiftness);
        }
        else
            game.TapShrine(1);
        if (animation is "equip" or "replace")
            game.UseRune(animation == "equip" ? Swiftness : Might2);
        // Might2 does not fit the free level 0 slot, so it has to replace Might in slot 0.
        if (animation == "replace")
            game.Tap("slot_0");
        if (animation is "unequip" or "level_up" or "unlock")
            game.UseSlot(animation == "unlock" ? 2 : 0, animation);
        game.Wait(seconds);

        game.Tap("fight");
        game.Tap("blessings");
        Assert.True(Section.InputEnabled);
        game.Wait(3);
        Assert.Equal((BlessingsContext.Blessings, 5f), (Section.CurrentContext, Camera.Main.Size));
        // Whether the animation was cut before or after its change, a rune is either loose or in
        // one slot. A sum of 0 would be a lost rune and 2 a doubled one.
        Assert.All(
            [Might, Might2, Swiftness],
            id => Assert.Equal(1, Loose(id) + Slots.Count(slot => slot.runeId == id))
        );
        game.TapShrine(1);
        game.Tap("slot_0");
        Assert.NotNull(Scenes.Find<SlotTooltip>());
    }

    [Fact]
    public void Leaving_before_the_first_help_or_during_the_zoom_leaves_the_grove_usable()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(3));
        game.GiveRunes(Might);
        game.Tap("blessings");
        // Leaves at once and then waits, so a help popup still pending from the visit would have
        // time to appear over the other section.
        game.Tap("fight");
        game.Wait(3);
        Assert.Null(Scenes.Find<BlessingsHelpPopup>());

        game.Tap("blessings");
        game.Tap("footer_inventory");
        game.UseRune(Might);
        game.Tap("back");
        game.Wait(1);
        Assert.Null(Scenes.Find<GoddessRuneSlot>());
        Assert.True(game.CanTap("crafting"));
    }

    [Fact]
    public void In_close_up_only_the_chosen_goddess_is_named_even_after_leaving_from_the_footer()
    {
        using var game = Start();
        game.OpenBlessings();
        // Both this list and Names are sorted, so the comparison ignores where the labels stand in
        // the scene but still notices a name that is shown twice.
        string[] everyone = [.. Enumerable.Range(1, 3).Select(BlessingsManager.GetGoddessName).Order()];
        Assert.Equal(everyone, Names());

        game.TapShrine(1);
        Assert.Equal([BlessingsManager.GetGoddessName(1)], Names());
        game.Tap("back");
        game.Wait(1);
        Assert.Equal(everyone, Names());

        game.TapShrine(2);
        game.Tap("fight");
        game.OpenBlessings();
        Assert.Equal(everyone, Names());

        IEnumerable<string> Names() =>
            Scenes.FindAll<Label>().Select(label => label.Text).Where(everyone.Contains).Order();
    }

    [Fact]
    public void A_tap_on_a_popup_does_not_reach_the_shrine_behind_it()
    {
        using var game = Start();
        game.OpenBlessings();
        game.Tap("gear");
        game.Wait(1);
        game.TapShrine(3);

        Assert.Equal(BlessingsContext.Blessings, Section.CurrentContext);
    }

    [Fact]
    public void Every_rune_fits_its_slot()
    {
        using var game = Start();
        game.OpenBlessings();
        game.TapShrine(1);
        var slot = Scenes.Find<GoddessRuneSlot>()!;
        Assert.All(
            BlessingsManager.GetAllRunes(),
            rune =>
            {
                // Writes the rune straight into the slot data, past the level and family rules, so
                // that one level 0 slot can draw each rune in turn. Initialize is what redraws it.
                Slots[0].runeId = rune.id;
                slot.Initialize();
                Assert.InRange(slot.Find<Column>()!.Height, 0, slot.Height - 16);
            }
        );
    }
}
