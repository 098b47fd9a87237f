/*
 * Plays a seeded campaign from a new game until four stages are won, then checks what the run left
 * behind: the tutorial steps sent as events, the saved flags, the last deck, a rune slotted with
 * goddess 1 and a collected quest.
 */
namespace Tallowfen.Tests.Content;

public sealed class CampaignTests
{
    [Fact]
    public void A_new_player_is_led_through_the_tutorials_and_wins_the_first_stages()
    {
        using var game = HeadlessGame.Start(options: new() { Seed = 1 });
        var campaign = new Campaign(game, new() { Seed = 1, Patience = 2 });

        Assert.True(campaign.PlayUntilWon(stages: 4));
        // Whole sequences are compared, so a step left out, sent twice or sent out of turn fails.
        // GetNames lists members by value, which must therefore follow the order of play.
        Assert.Equal(
            [
                .. Enum.GetNames<BattleTutorialHandler.TutorialStep>(),
                .. Enum.GetNames<StageMapTutorialHandler.TutorialStep>(),
                "UpgradesButtonClick",
                .. Enum.GetNames<LevelUpTutorialHandler.TutorialStep>(),
                .. Enum.GetNames<BlessingsTutorialHandler.TutorialStep>(),
            ],
            game.Sent("tutorial", "step")
        );

        var flags = GameManager.Instance.SaveDataHandler;
        Assert.True(flags.IsFirstBattleCompleted && flags.IsStageMapTutorialCompleted);
        Assert.True(flags.IsLevelUpTutorialCompleted && flags.IsBlessingsTutorialCompleted);
        Assert.All(campaign.Attempts[^1].Deck, hero => Assert.True(hero is { Level: > 0, Damage: > 0 }));
        Assert.Contains(BlessingsManager.Saved.GetGoddessSaveData(1).slots, slot => slot.runeId != RuneConfig.None);
        Assert.NotEmpty(game.Device.EventsNamed("questCollected"));
        Assert.Null(campaign.FirstWait);
    }
}
