/*
 * Checks when the rating prompt appears after a win and what each answer leads to. Most of the
 * work starts in Prompted, which returns a game with the prompt already open; the tests then tap
 * stars and buttons and look at the saved answer, the events sent and the links opened.
 * IsPromptedAfterWin plays and wins a stage to see whether the prompt comes back. A high rating
 * leads to the store page, a low one to a survey, and a dismissal to another prompt after the
 * cooldown.
 */
namespace Tallowfen.Tests.LiveOps;

public sealed class RatingTests
{
    private static RatingSaveData Answer => RatingManager.Instance.SaveDataHandler.GetRatingSaveData();
    /// <summary>
    /// Taken from the game's config, so the waits follow it. A game must be running before this is
    /// read.
    /// </summary>
    private static TimeSpan Cooldown =>
        TimeSpan.FromSeconds(GameManager.Instance.gameConfig.ratingData.cooldownSeconds);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_high_rating_asks_for_a_review_and_ends_the_prompts(bool reviewFails)
    {
        using var game = Prompted();
        if (reviewFails)
            game.Device.Faults.Links.Fail();
        // No star is tapped first, so the prompt starts out at the 5 that is reported.
        game.Tap("continue");
        game.WaitUntilGone<RatingPopup>();
        Assert.Equal(["5"], game.Sent("playerRating", "playerRating"));
        Assert.Equal(reviewFails ? [] : ["https://store.example/"], game.Device.OpenedLinks);

        game.Restart(10 * Cooldown);
        Assert.False(IsPromptedAfterWin(game));
    }

    /// <summary>
    /// The player's language is French. The first row has a survey in it, the second falls back to
    /// English, and the third has neither, so the popup closes without an offer.
    /// </summary>
    [Theory]
    [InlineData("English French", "https://survey.example/French")]
    [InlineData("English German", "https://survey.example/English")]
    [InlineData("German", null)]
    public void A_low_rating_offers_the_survey_in_the_players_language(string surveys, string? opened)
    {
        using var game = Prompted(surveys.Split(' '));
        game.Tap("star_3");
        game.Tap("continue");
        if (opened is not null)
            game.Tap("survey");
        game.WaitUntilGone<RatingPopup>();
        Assert.Equal(opened, game.Device.OpenedLinks.SingleOrDefault());
        Assert.Equal((3, true, false), (Answer.playerRating, Answer.playerDidRate, Answer.ratingDismissed));
        // A rating of 3 is saved but not reported, unlike the 4 and 5 in the other tests.
        Assert.Empty(game.Device.EventsNamed("playerRating"));
        Assert.True(game.CanTap("heroes"));
        Assert.False(IsPromptedAfterWin(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dismissed_prompt_returns_after_the_cooldown_and_a_win(bool? summerTimeBegins)
    {
        using var game = Prompted(
            summerTimeBegins is { } begins ? VirtualClock.SummerTimeChange(begins) - TimeSpan.FromDays(1) : null,
            "English"
        );
        game.Tap("star_2");
        game.Tap("continue");
        // The survey page fails to open, so the prompt stays up and closing it counts as a
        // dismissal, even though the 2 is saved.
        game.Device.Faults.WebView.Fail();
        game.Tap("survey");
        game.Tap("close");
        Assert.Equal((2, false, true), (Answer.playerRating, Answer.playerDidRate, Answer.ratingDismissed));

        game.Clock.Advance(Cooldown - TimeSpan.FromMinutes(1));
        Assert.False(IsPromptedAfterWin(game));
        game.Restart(TimeSpan.FromMinutes(1));
        // The cooldown is over by now, but the prompt also needs a win since the restart.
        Assert.False(RatingManager.Instance.ShouldShowRatingPopup());
        Assert.True(IsPromptedAfterWin(game));
        game.Tap("star_4");
        game.Tap("continue");
        game.WaitUntilGone<RatingPopup>();
        Assert.Equal(["4"], game.Sent("playerRating", "playerRating"));
    }

    [Fact]
    public void The_settings_open_the_same_survey()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage, prepare: game => game.PublishSurveys("English"));
        game.Tap("gear");
        game.WaitUntil(() => game.Texts.Contains(Strings.Get("give_feedback")));
        // The popup has several buttons of this name, and the feedback one is the last.
        game.Tap(game.WaitFor<SettingsPopup>().FindAll<Button>().Last(button => button.Name == "arrow_right"));
        game.Tap("close");
        Assert.Equal(["https://survey.example/English"], game.Device.OpenedLinks);
    }

    private static HeadlessGame Prompted(params string[] surveys) => Prompted(null, surveys);

    private static HeadlessGame Prompted(DateTime? utcNow, params string[] surveys)
    {
        var game = HeadlessGame.Start(
            Saves.AfterFirstStage,
            prepare: game =>
            {
                game.Clock.UtcNow = utcNow ?? game.Clock.UtcNow;
                game.Device.Language = "French";
                game.Device.SetAddresses(new(StorePage: "https://store.example/"));
                game.PublishSurveys(surveys);
            }
        );
        Assert.True(IsPromptedAfterWin(game));
        return game;
    }

    /// <summary>
    /// Has side effects: every call wins a run of stage 0, and a true result leaves the popup open
    /// for the test to answer.
    /// </summary>
    private static bool IsPromptedAfterWin(HeadlessGame game)
    {
        game.StartStage(0);
        game.WinRunAtOnce();
        return game.TryWaitUntil(() => Scenes.Find<RatingPopup>() is not null, 1);
    }
}
