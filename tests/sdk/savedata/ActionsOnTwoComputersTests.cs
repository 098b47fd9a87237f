using static Tallowfen.Tests.LiveOps.TestShop;

namespace Tallowfen.Tests.Sdk;

public sealed class ActionsOnTwoComputersTests
{
    // The last price entry buys the top level, which the hero's page doesn't offer.
    private const int TopLevel = 20;

    /// <summary>
    /// Two computers that can't reach the cloud each do what may be done once, and then meet: it is paid for and
    /// given once, as on one computer, whatever each drew.
    /// </summary>
    [Theory]
    [InlineData("a star chest")]
    [InlineData("a hero's last level")]
    [InlineData("an offer's last collect")]
    [InlineData("a quest's reward")]
    [InlineData("the day's quest chest")]
    [InlineData("the same half hour's energy")]
    public void What_may_be_done_once_and_was_done_on_two_computers_apart_pays_and_costs_once(string action)
    {
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        var configs = Selling(Section([Offer(1, PaymentType.Resource, limit: 1)]));
        (
            configs
            + Saves.NoTutorials
            + Saves.StagesUpTo(2, stars: 2)
            + Saves.HeroLevels((1, TopLevel - 1))
            + Saves.Balances(("hc", 900_000), ("shard_unit_1", 90_000))
        )(here);
        configs(other);
        game.Launch();
        game.WaitForStartUp();
        if (action.Contains("quest"))
            FinishTheDaysQuests();
        if (action.Contains("energy"))
            EnergyManager.Instance.UseEnergy(30);
        ShareRecords(game);
        var shared = Balances();

        here.Faults.CloudOpen.Fail();
        Do(game, action);
        var mine = Balances();
        game.RestartOn(other);
        // Energy comes back on the other computer too, for the time that has passed.
        if (!action.Contains("energy"))
            Assert.Equal(shared, Balances());
        Do(game, action);
        var there = Balances();

        here.Faults.CloudOpen.Mend();
        game.RestartOn(null);
        var both = Balances();
        game.RestartOn(other);

        Assert.NotEqual(shared, mine);
        Assert.True(both == mine || both == there, $"{action}: {both}, where {mine} or {there} is once");
        Assert.Equal(both, Balances());
        if (action.Contains("level"))
            Assert.Equal(TopLevel, UnitsManager.Instance.GetUnitData(1)!.currentLevel);
    }

    private static void Do(HeadlessGame game, string action)
    {
        var quests = QuestsManager.Instance;
        switch (action)
        {
            case "a star chest":
                game.CollectChests(0);
                break;
            case "a hero's last level":
                Assert.True(UnitsManager.Instance.LevelUp(1));
                break;
            case "an offer's last collect":
                game.OpenShop();
                game.Buy(game.Offer(1, 1));
                break;
            case "a quest's reward":
                quests.ClaimQuestReward(quests.SaveDataHandler.GetQuests(QuestGroup.Daily)![0], QuestGroup.Daily);
                game.ClaimRewards();
                break;
            case "the day's quest chest":
                foreach (var quest in quests.SaveDataHandler.GetQuests(QuestGroup.Daily)!)
                {
                    quests.ClaimQuestReward(quest, QuestGroup.Daily);
                    game.ClaimRewards();
                }
                Do(game, "the chest alone");
                break;
            case "the same half hour's energy":
                // The clock runs on for both computers, so the second one has waited an hour.
                game.Clock.Advance(TimeSpan.FromMinutes(30));
                break;
            case "the chest alone":
                quests.ClaimMainGoalReward(QuestGroup.Daily);
                game.ClaimRewards();
                break;
        }
        game.Wait(1);
    }

    // Every quest of the day done, on the computer that both start from.
    private static void FinishTheDaysQuests()
    {
        var handler = QuestsManager.Instance.SaveDataHandler;
        foreach (var quest in handler.GetQuests(QuestGroup.Daily)!)
        {
            quest.currentAmount = quest.totalAmount;
            handler.SetQuestCompleted(quest);
        }
    }

    // Ready-made records reach the cloud once the game has saved them, as a player's own records have.
    private static void ShareRecords(HeadlessGame game)
    {
        game.Wait(31);
        SaveDataManager.Instance.SaveData(
            StagesSaveDataHandler.StagesDataKey,
            StagesManager.Instance.SaveDataHandler.GetStagesSaveData()
        );
        SaveDataManager.Instance.SaveData(
            UnitsSaveDataHandler.UnitsDataKey,
            SaveDataManager.Instance.GetData<UnitsSaveData>(UnitsSaveDataHandler.UnitsDataKey)
        );
        SaveDataManager.Instance.SaveData(
            QuestsSaveDataHandler.SaveDataKey,
            QuestsManager.Instance.SaveDataHandler.GetQuestsSaveData()
        );
        game.Wait(1);
    }

    private static string Balances() =>
        string.Join(
            " ",
            EconomyManager
                .Instance.GetAllCurrencies()
                .Where(currency => currency.balance != 0)
                .OrderBy(currency => currency.currencyId, StringComparer.Ordinal)
                .Select(currency => $"{currency.currencyId}:{currency.balance}")
        );
}
