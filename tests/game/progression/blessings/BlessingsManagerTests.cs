/*
 * Checks what BlessingsManager answers about runes, goddesses and badges, and what equipped runes
 * add to battle data. Each test starts a headless game from a prepared save, may then change
 * balances, runes or a config, and reads the manager's static members. Start therefore comes
 * before the lookups, and the using declaration ends the game with the test.
 */
namespace Tallowfen.Tests.Progression;

public sealed class BlessingsManagerTests : BlessingsTest
{
    [Fact]
    public void Switched_off_it_knows_nothing_and_its_tab_stays_locked()
    {
        // One Might sits in a slot and another is given below, so the nulls come from the switch
        // and not from a player without runes.
        using var game = Start(
            Saves.Shrine(Slot(0, Might)) + TutorialPending,
            game => game.Device.SetRemoteConfig("Blessings", """{"enabled":false}""")
        );
        game.GiveRunes(Might);
        game.Tap("blessings");

        Assert.False(Section.IsOpen);
        Assert.Equal(-1, BlessingsManager.GetUnlockStage());
        Assert.Null(BlessingsManager.GetRuneById(Might));
        Assert.Null(BlessingsManager.GetRunesDataByTarget(EntityType.Unit, 1, []));
    }

    [Fact]
    public void Finds_runes_goddesses_and_families()
    {
        using var game = Start();

        Assert.Equal(Might, BlessingsManager.GetRuneByName("rune_110")?.id);
        Assert.Equal(3, BlessingsManager.GetGoddessConfigByTokenId("goddess_token_3")?.id);
        Assert.All(["rune", "rune_x", "rune_7"], id => Assert.Null(BlessingsManager.GetRuneByName(id)));
        Assert.Null(BlessingsManager.GetGoddessConfigByTokenId("goddess_token"));
        // The order counts: the rune asked for, then its lower tiers going down, then its higher
        // tiers going up.
        Assert.Equal([112, 111, 110, 113, 114], BlessingsManager.GetRuneUpgradeTree(Might3));
    }

    // A tier from a file at the top of the int range searched for lower runes two billion times.
    [Fact]
    public void A_family_is_found_whatever_tier_a_rune_claims()
    {
        using var game = Start();
        // The result must equal that of the test above, so the search can't take its bounds from
        // the tier that a rune claims.
        BlessingsManager.GetRuneById(Might3)!.tier = int.MaxValue;

        Assert.Equal([112, 111, 110, 113, 114], BlessingsManager.GetRuneUpgradeTree(Might3));
    }

    [Fact]
    public void Only_a_first_unequipped_rune_is_new_and_marks_clear_by_goddess()
    {
        using var game = Start(Saves.Shrine(Slot(0, Might)));
        var saved = BlessingsManager.Saved;
        // Might is already in a slot, so it gets no mark, and the second Swiftness adds no second
        // one.
        game.GiveRunes(Might, Swiftness, 210, Swiftness);
        Assert.Equal([Swiftness, 210], saved.GetNewRunesReceived());

        var raised = 0;
        saved.OnRemoveNewRuneReceived += () => raised++;
        saved.ClearNewRunesReceived(1);
        saved.ClearNewRunesReceived(1);
        // Swiftness lost its mark above but is still owned, so one more of it sets no new mark.
        game.GiveRunes(Swiftness);

        Assert.Equal([210], saved.GetNewRunesReceived());
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(2, 100_000, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 100_000, false)]
    public void A_badge_calls_for_every_affordable_raise_but_the_last(int tier, int coins, bool expected)
    {
        // Five equal slots leave no other slot to light the badge. At tier 3 it stays dark with
        // the same balances that light it at tier 2.
        using var game = Start(Saves.Shrine([.. Enumerable.Repeat(Slot(tier), 5)]));
        SetBalance("hc", coins);
        SetBalance("goddess_token_1", 1000);

        Assert.Equal(expected, BlessingsManager.GoddessHasNotification(1));
        Assert.True(BlessingsManager.GoddessHasNotification(2), "she is yet to be met");
        Assert.False(BlessingsManager.GoddessHasNotification(4), "she is locked");
    }

    [Fact]
    public void A_damaged_record_still_opens()
    {
        const string record = """
            {"wasFirstTimeOpened":true,"newRunesReceived":[9999],
             "goddesses":{"1":{"slots":[{"runeId":9999,"unlocked":true},null]},"2":null,"77":{}}}
            """;
        using var game = Start(device => device.Store(BlessingsSaveDataHandler.SaveDataKey, record));
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseSlot(0, "unequip");

        // The record lists two slots, one of them null, yet the shrine must come out with all
        // five.
        Assert.Equal([None, None, None, None, None], Slots.Select(slot => slot.runeId));
    }

    [Theory]
    [InlineData(110, EntityType.Unit, 3, 1, true)]
    [InlineData(110, EntityType.Wall, 0, 1, false)]
    [InlineData(210, EntityType.Wall, 0, 1, true)]
    [InlineData(340, EntityType.Unit, 4, 1, true)]
    [InlineData(340, EntityType.Unit, 3, 4, false)]
    [InlineData(340, EntityType.Enemy, 4, 1, false)]
    [InlineData(310, EntityType.Unit, 1, 2, true)]
    [InlineData(310, EntityType.Enemy, 1, 2, false)]
    [InlineData(410, EntityType.Enemy, 7, 1, true)]
    [InlineData(450, EntityType.Enemy, 7, 2, true)]
    [InlineData(450, EntityType.Enemy, 2, 3, false)]
    [InlineData(460, EntityType.Enemy, 20, 1, true)]
    public void A_rune_reaches_only_its_targets(int runeId, EntityType kind, int id, int element, bool applies)
    {
        // The rune goes into the first goddess's slot whoever it belongs to, and it is the only
        // one equipped, so a result can come from no other. The two rows of 340 with id 4 and
        // element 1 differ in kind alone: the unit is reached, the enemy isn't.
        using var game = Start(Saves.Shrine(Slot(0, runeId)));

        Assert.Equal(applies, BlessingsManager.GetRunesDataByTarget(kind, id, [element]) is not null);
    }

    [Fact]
    public void A_battle_record_takes_numbers_effects_and_cards_from_its_runes()
    {
        using var game = Start(Saves.Shrine(Slot(0, 210), Slot(0, 220), Slot(0, 250), Slot(0, Might)));
        var baseValues = new OriginalBattleData(1000, 1, 100, 1, 0, 2, []);
        var wall = new EntityBattleData(EntityType.Wall, 0, null, baseValues);
        var hero = new EntityBattleData(EntityType.Unit, 1, null, baseValues);
        hero.ResetBattleParameters();

        Assert.True(wall.MaxHealth > 1000);
        // Health starts full at the raised maximum, not at the base 1000.
        Assert.Equal(wall.MaxHealth, wall.CurrentHealth);
        Assert.Single(wall.BlessingsEffects);
        Assert.Equal(-1, Assert.Single(wall.BlessingsUpgradeCards).parentAbilityId);
        Assert.Equal(105, hero.AttackPower, 0.01f);
    }
}
