/*
 * Starts games from a save that is further on than the stages that exist, and checks that raids,
 * stage cards and quests treat it like a finished game. Stages are numbered from 0, so the last
 * one, 19, is shown as "Stage 20" and the saved 35 is the 36th. The progress in use has to be
 * capped at the stages there are, and the tests read that cap from what the screen, the sent
 * events and the offered quests show.
 */
namespace Tallowfen.Tests.Run;

/// <summary>A save from a game with more stages than these twenty, which has reached stage 36.</summary>
public sealed class LongerGameSaveTests
{
    private const int LastStage = 19;
    private static readonly Save FromALongerGame = Saves.Finished + Saves.StagesUpTo(35, collected: true);

    [Fact]
    public void A_save_past_the_last_stage_raids_the_last_stage_there_is()
    {
        using var game = HeadlessGame.Start(FromALongerGame);
        game.WaitFor<FightSectionController>();
        var cost = StagesManager.Instance.GetStageDataWithId(LastStage)!.energyCost;
        var raidButton = Scenes.Find<RaidButton>()!;
        Assert.Equal(["Stage 20", $"x {cost}", "Raid", "3/3"], raidButton.FindAll<Label>().Select(label => label.Text));

        var (energy, coins) = (EnergyManager.Instance.GetCurrentBalance(), EconomyManager.Instance.GetBalance("hc"));
        game.Tap("raid");
        game.ClaimRewards();

        Assert.Equal(energy - cost, EnergyManager.Instance.GetCurrentBalance());
        Assert.True(EconomyManager.Instance.GetBalance("hc") > coins);
        // The current stage is sent as 20, one past the last id, and not as the save's own number,
        // while the raid itself goes to 19.
        Assert.Equal(["20 19"], game.Sent("raid", "current_stage", "raided_stage"));
    }

    [Fact]
    public void A_save_past_the_last_stage_shows_the_cards_of_a_finished_game_and_plays_the_last_stage()
    {
        int[] CardsOf(Save save)
        {
            using var game = HeadlessGame.Start(save);
            // The ids are copied into an array before the stage starts, and the game is disposed
            // on return, so the two saves are compared from separate games.
            var cards = game.WaitFor<FightSectionController>().StagesInfoUI.Select(card => card.StageId).ToArray();
            game.StartStage(LastStage);
            Assert.Equal(LastStage, StageController.Instance.CurrentStage);
            return cards;
        }

        Assert.Equal(CardsOf(Saves.Finished), CardsOf(FromALongerGame));
    }

    [Fact]
    public void A_save_past_the_last_stage_is_offered_the_quests_of_a_finished_game()
    {
        QuestSetupConfig Option(int id, int unlockStage, int excludeStage) =>
            new()
            {
                id = id,
                weight = 1,
                type = QuestType.CompleteRaids,
                unlockStage = unlockStage,
                excludeStage = excludeStage,
                localizationId = "quest_raids",
                amountRange = new() { min = 1, max = 1 },
                rewards = [new() { weight = 1, bundle = [new("hc", 10)] }],
            };
        // The limit of 25 lies between the 20 stages here and the 36 of the save. Uncapped
        // progress would rule out quest 1 and offer quest 2, while capped progress does the
        // reverse. Two daily quests are asked for, so a second eligible one would show up as well.
        var config = new QuestsConfig
        {
            enabled = true,
            dailyQuestsAmount = 2,
            dailyQuests = [Option(1, unlockStage: 0, excludeStage: 25), Option(2, unlockStage: 25, excludeStage: -1)],
            weeklyQuestsAmount = 1,
            weeklyQuests = [Option(3, unlockStage: 0, excludeStage: -1)],
        };
        using var game = HeadlessGame.Start(
            FromALongerGame,
            prepare: game => game.Device.SetRemoteConfig("Quests", Json.Serialize(config))
        );

        var daily = QuestsManager.Instance.SaveDataHandler.GetQuests(QuestGroup.Daily)!;
        Assert.Equal([1], daily.Select(quest => quest.id));
    }
}
