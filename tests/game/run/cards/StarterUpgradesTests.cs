/*
 * Follows the offer of free cards in an endless battle: its button, countdown, ad, granted cards
 * and cooldown. The game starts from a save without tutorials and with the stages up to the third,
 * which is enough to unlock the offer. Tests change the configuration, the saved reset time or the
 * clock before they open the battle, and then look for the button. A restart in the middle shows
 * what was saved.
 */
namespace Tallowfen.Tests.Run;

public sealed class StarterUpgradesTests : IDisposable
{
    private const string Offer = "free_upgrades";

    private readonly HeadlessGame game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(3));

    /// <summary>
    /// Looked up at each use, as are the two below, so that a test reads the current game after a
    /// restart.
    /// </summary>
    private static StarterUpgradesConfig Config => GameManager.Instance.GetGameConfig().starterUpgradesConfig;
    private static GameSaveDataHandler Flags => GameManager.Instance.SaveDataHandler;
    private static StageController Run => StageController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failed_ad_resumes_the_battle_and_a_watched_one_grants_cards_and_starts_the_cooldown()
    {
        var battle = game.OpenEndlessBattle(0);
        game.Device.Faults.AdShow.Fail();
        game.Tap(Offer);
        game.WaitUntil(() => game.CanTap(Offer));
        Assert.Equal(BattleState.Running, battle.GameState);

        game.Device.Faults.AdShow.Mend();
        game.Tap(Offer);
        game.WaitFor<UpgradesOfferCeremony>();
        game.Tap("continue");
        game.WaitUntil(() => battle.GameState == BattleState.Running);
        // The time left must be the whole cooldown to within a second, so it can only just have
        // begun.
        var cooldown = Flags.GetNextStarterUpgradesReset(TimeSpan.FromSeconds(Config.cooldownInSeconds)) - Clock.UtcNow;
        Assert.Equal(Config.cooldownInSeconds, cooldown.TotalSeconds, tolerance: 1);
        Assert.Equal(Config.upgradesAmount, StageController.Instance.ActivatedUpgradeCards.Count);
        Assert.Null(Scenes.Find<StarterUpgradesButton>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_closed_in_the_battle_after_the_ad_keeps_its_cards_or_else_the_offer(bool cardsTaken)
    {
        game.OpenEndlessBattle(0);
        // This card comes before the ad, so that the restart can tell cards won in battle, which
        // are lost, from those of the ad, which stay.
        var pickedBefore = TakeAKillBarCard();
        game.Tap(Offer);
        game.WaitFor<UpgradesOfferCeremony>();
        if (cardsTaken)
            game.Tap("continue");
        // When the cards are not taken, the expected count is already reached, so the game closes
        // with the ceremony still open.
        game.WaitUntil(() =>
            Run.ActivatedUpgradeCards.Count == pickedBefore + (cardsTaken ? Config.upgradesAmount : 0)
        );
        // Without the first card this leaves what the ad gave: the full amount, or an empty list
        // if nothing was taken.
        List<int> paidFor = [.. Run.ActivatedUpgradeCards.Skip(pickedBefore)];

        game.Restart();
        game.EnterNode(game.ContinueRun().PossibleSelections.Single());
        game.WaitFor<BattleController>();

        // The lists must match exactly, so the kill bar card has to be gone after the restart.
        Assert.Equal(paidFor, Run.ActivatedUpgradeCards);
        if (cardsTaken)
            Assert.Null(Scenes.Find<StarterUpgradesButton>());
        else
            game.WaitUntil(() => game.CanTap(Offer));

        // Cards won in the battle itself still start over with it.
        int TakeAKillBarCard()
        {
            BattleController.Instance.GetUpgradesController().ShowPickCardsCeremony();
            game.FightUntil(() => Run.ActivatedUpgradeCards.Count == 1);
            return 1;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Its_cooldown_lasts_its_minutes_when_summer_time_begins_or_ends(bool begins)
    {
        // Five minutes before the change, the cooldown starts on one side of it and ends on the
        // other.
        game.Clock.UtcNow = VirtualClock.SummerTimeChange(begins) - TimeSpan.FromMinutes(5);
        var battle = game.OpenEndlessBattle(0);
        game.Tap(Offer);
        game.WaitFor<UpgradesOfferCeremony>();
        game.Tap("continue");
        game.WaitUntil(() => battle.GameState == BattleState.Running);

        // The first restart comes a minute before the cooldown ends and the second adds that
        // minute. An hour gained or lost at the change would fail one of the two checks.
        game.Restart(TimeSpan.FromSeconds(Config.cooldownInSeconds) - TimeSpan.FromMinutes(1));
        game.OpenEndlessBattle(0);
        Assert.Null(Scenes.Find<StarterUpgradesButton>());
        game.Restart(TimeSpan.FromMinutes(1));
        game.OpenEndlessBattle(0);
        game.WaitUntil(() => game.CanTap(Offer));
    }

    [Fact]
    public void The_countdown_runs_in_real_seconds_and_stands_still_in_a_pause()
    {
        var battle = game.OpenEndlessBattle(0);
        game.WaitUntil(() => game.Texts.Contains("Ends in 10s..."));
        battle.ChangeGameState(BattleState.Paused);
        // Had the pause counted, fifteen seconds would have passed by the check below and the
        // button would be gone. The changed game speed must not hurry the countdown either.
        game.Wait(5);
        battle.ChangeGameState(BattleState.Running);
        battle.ChangeGameSpeed();
        game.Wait(10);
        Assert.True(game.CanTap(Offer));
        game.WaitUntilGone<StarterUpgradesButton>(1);
    }

    [Fact]
    public void It_is_not_offered_above_the_first_floor()
    {
        // The stage is written to the device, so the game has to restart to load it. The rest
        // comes first, which puts the battle on the second floor.
        Saves.ShortStage(MapNodeType.Rest, MapNodeType.Battle)(game.Device);
        game.Restart();
        game.OpenRoad();
        game.EnterStop<RestController>();
        game.PlayStop();
        game.EnterNode(game.WaitForMap().PossibleSelections[0]);
        game.WaitFor<BattleController>();
        Assert.Null(Scenes.Find<StarterUpgradesButton>());
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("locked")]
    [InlineData("cooling down")]
    public void It_is_not_offered_while(string reason)
    {
        // Each case breaks one condition and keeps the other two: stage 3 is reached and 4 is not,
        // and a reset time of now has already passed.
        Config.enabled = reason != "switched off";
        Config.unlockStage = reason == "locked" ? 4 : 3;
        Flags.SetNextStarterUpgradesReset(Clock.UtcNow.AddMinutes(reason == "cooling down" ? 1 : 0));
        game.OpenEndlessBattle(0);
        Assert.Null(Scenes.Find<StarterUpgradesButton>());
    }
}
