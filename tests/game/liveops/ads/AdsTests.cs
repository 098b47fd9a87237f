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
        game.WaitUntil(() => button.Interactable, 17);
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
