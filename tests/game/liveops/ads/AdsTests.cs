/*
 * Checks that ads and notifications which fail, answer late or stay silent never leave the game
 * stuck. Each test starts a headless game with a fault set on its device and moves virtual time
 * forward. Faults that concern start-up are set in the prepare callback, which has to act before
 * the game launches.
 */
namespace Tallowfen.Tests.LiveOps;

public sealed class AdsTests
{
    [Fact]
    public void Failed_loads_back_off_and_the_button_wakes_when_an_ad_arrives()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials, prepare: game => game.Device.Faults.AdLoad.Fail());
        var button = game.Show(new RewardAdButton(), Layers.Ceremony);
        game.Wait(15);
        Assert.Equal(4, game.LogLines.Count(line => line.Contains("Rewarded ad failed to load")));
        Assert.False(button.Interactable);

        game.Device.Faults.AdLoad.Mend();
        // The retry delay has already grown when the fault is mended, so the next load may be many
        // seconds away.
        game.WaitUntil(() => button.Interactable, 17);
    }

    [Fact]
    public void An_ad_service_that_starts_after_the_game_stopped_waiting_still_brings_the_ad_offers_to_life()
    {
        using var game = HeadlessGame.Start(
            Saves.NoTutorials,
            prepare: game =>
            {
                game.AllowErrors("Privacy initialization failed");
                // The answer comes 9 s late, after Start has returned, so the game is already
                // running without ads.
                game.Device.Faults.AdStart.AnswerLate(9);
            }
        );
        Assert.False(AdsManager.Instance.IsInitialized);
        EnergyManager.Instance.UseEnergy(5);
        EnergyManager.Instance.OpenPopup();
        game.Wait(1);
        Assert.False(game.CanTap("free"));

        // The popup stays open from before the service was ready, so its button has to wake
        // without being reopened.
        game.WaitUntil(() => game.CanTap("free"), 10);
        Assert.True(AdsManager.Instance.IsInitialized);
        var energy = EnergyManager.Instance.GetCurrentBalance();
        game.Tap("free");
        game.WaitUntilGone<EnergyPopup>();
        Assert.True(EnergyManager.Instance.GetCurrentBalance() > energy);
    }

    [Theory]
    [InlineData("watched", "success")]
    [InlineData("fails", "failure")]
    [InlineData("silent", "failure")]
    public void A_show_ends_in_exactly_one_action_and_frees_the_screen(string how, string expected)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        if (how == "fails")
            game.Device.Faults.AdShow.Fail();
        if (how == "silent")
            game.Device.Faults.AdShow.NeverAnswer();
        var outcomes = new List<string>();

        game.Add(new Node())
            .StartRoutine(
                AdsManager.Instance.RewardedAds.ShowRewardedRoutine(
                    () => outcomes.Add("success"),
                    () => outcomes.Add("failure")
                )
            );
        // Twelve seconds must also cover the silent case, which ends only when the game gives up
        // waiting. Comparing the whole list catches a missing callback as well as a second one.
        game.Wait(12);
        Assert.Equal([expected], outcomes);
        Assert.Null(Scenes.Find<Game.LoadingPanel>());
    }

    [Fact]
    public void The_game_starts_although_the_notification_service_never_answers()
    {
        using var game = HeadlessGame.Start(prepare: game => game.Device.Faults.Notifications.NeverAnswer());
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Request to schedule"));
    }
}
