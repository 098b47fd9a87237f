/*
 * Plays the rest stop, where the player chooses a heal, a larger heal for an ad, or a card. The
 * constructor opens the road, and Enter wounds the wall before it goes into the stop. Several
 * tests restart the game after the choice, to show that its result was saved with the run. Run and
 * Wall are looked up at each use, so they give the current run after a restart.
 */
namespace Tallowfen.Tests.Run;

public sealed class RestTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.RoadOf(MapNodeType.Rest));

    public RestTests() => game.OpenRoad();

    private static StageController Run => StageController.Instance;
    private static WallBattleData Wall => Run.CurrentWallData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_heal_acts_once_and_is_kept_when_the_game_closes_before_continue()
    {
        // The cast drops the fraction, so the expected heal is rounded down.
        var heal = (int)(Wall.MaxHealth * 0.3f);
        // All but one point is taken, so the health after the heal is 1 plus its amount.
        Enter(damage: Wall.MaxHealth - 1);
        Assert.Contains($"+{heal}", game.Texts);
        Assert.Contains("+30%", game.Texts);
        game.Tap("heal");
        Assert.False(game.CanTap("heal") || game.CanTap("claim") || game.CanTap("super_heal"));

        // Nobody tapped continue, so the health and the next floor must have been saved at the tap
        // on the heal.
        game.Restart();
        game.ContinueRun();
        Assert.Equal((1 + heal, 1), (Wall.CurrentHealth, Run.CurrentFloor));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 3, false)]
    public void The_super_heal_needs_its_stage_and_a_wound_beyond_the_free_heal(
        int beyond,
        int unlockStage,
        bool isOffered
    )
    {
        GameManager.Instance.GetGameConfig().superHealUnlockStage = unlockStage;
        // With a wound of exactly the free heal, the super heal would add nothing and is not
        // offered. One point more is enough, if the stage is unlocked.
        Enter(damage: Run.GetHealAmount(0.3f) + beyond);
        Assert.Equal(isOffered, game.CanTap("super_heal"));
    }

    // A share from a file once left the wall at -4,040, or wrapped it round, and saved it into the run.
    [Theory]
    [InlineData(-5f, false)]
    [InlineData(1e9f, true)]
    public void A_heal_of_any_share_keeps_the_wall_between_0_and_its_maximum(float share, bool fills)
    {
        // A share of -5 must heal nothing, which leaves the wound of 100, and one of 1e9 must stop
        // at the maximum. The share is set before entering, as the stop shows the amount at once.
        Run.Data.rests.ForEach(rest => rest.healthRegenAmount = share);
        Enter(damage: 100);
        Assert.Contains($"+{(fills ? Wall.MaxHealth : 0)}", game.Texts);
        game.Tap("heal");

        game.Restart();
        game.ContinueRun();
        Assert.Equal(Wall.MaxHealth - (fills ? 0 : 100), Wall.CurrentHealth);
    }

    [Theory]
    [InlineData(int.MaxValue, 0)]
    [InlineData(-5, 100)]
    public void A_heal_of_any_amount_neither_wraps_round_nor_hurts(int amount, int woundLeft)
    {
        // The wound leaves room to see both errors: the largest int added to the health would wrap
        // round, and a negative amount would deepen the wound.
        Wall.TakeDamage(100);
        Wall.Heal(amount);
        Assert.Equal(Wall.MaxHealth - woundLeft, Wall.CurrentHealth);
    }

    [Fact]
    public void A_failed_ad_leaves_the_choice_open_and_a_watched_one_heals_more()
    {
        Enter(damage: Wall.MaxHealth - 1);
        game.Device.Faults.AdShow.Fail();
        game.Tap("super_heal");
        game.WaitUntil(() => game.CanTap("heal"));
        // After the failed ad the wall still has its one point and the floor has not moved on.
        Assert.Equal((1, 0), (Wall.CurrentHealth, Run.CurrentFloor));

        game.Device.Faults.AdShow.Mend();
        game.Tap("super_heal");
        game.LeaveStop();
        Assert.Equal(1 + (int)(Wall.MaxHealth * 0.75f), Wall.CurrentHealth);
        Assert.Equal(["super_heal 0"], game.Sent("watched_rv_ad", "type", "floor"));
    }

    [Fact]
    public void The_card_comes_from_the_seed_and_stays_with_the_run()
    {
        // The expected card is drawn from a generator of its own with the run's seed, so this draw
        // takes nothing from the one at the stop.
        var expected = Run.GetRandomUpgradeCard(new(Run.GenerationSeed))!;
        Enter();
        game.Tap("claim");
        Assert.Equal(expected, game.WaitFor<UpgradeCardUI>().Card.upgradeCard);

        game.Restart();
        game.ContinueRun();
        Assert.Equal([expected.id], Run.ActivatedUpgradeCards);
    }

    [Fact]
    public void With_no_card_to_give_only_the_heal_can_be_chosen()
    {
        // The only card has no weight, so it cannot be drawn and the claim stays closed.
        TestCatalogue.Of(0);
        Enter();
        Assert.False(game.CanTap("claim"));
        game.PlayStop();
        Assert.Equal(1, Run.CurrentFloor);
    }

    /// <summary>
    /// Without an argument the wall stays whole. The wound comes first, since the offer depends on
    /// it.
    /// </summary>
    private void Enter(int damage = 0)
    {
        Wall.TakeDamage(damage);
        game.EnterStop<RestController>();
        game.Wait(0.5f);
    }
}
