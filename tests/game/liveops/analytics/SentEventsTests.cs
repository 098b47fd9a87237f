/*
 * Plays through enough of the game to send each analytics event in the tables, then compares what
 * was written with them. The run has two parts: a new player's short stage, then a relaunch on a
 * mid-game save for raids, quests, purchases, a retreat and runes. Both log files are reduced to
 * signatures of event name, parameter names and kinds, and must match the expected set exactly. An
 * event that is new, missing or changed in shape therefore fails the test until the tables agree.
 */
using System.Text.Json;

namespace Tallowfen.Tests.LiveOps;

public sealed class SentEventsTests
{
    /// <summary>
    /// Parameters are separated by spaces, and a suffix gives the kind: "resourceId:text" is a
    /// text, while "resourceAmount" without a suffix is a number.
    /// </summary>
    private const string Balance = "resourceId:text resourceAmount economyRequestId:text currentBalance";

    /// <summary>
    /// These are expected without any parameters, not even the "isOnline" that is appended to the
    /// events in PlayEvents.
    /// </summary>
    private static readonly string[] StartUpEvents =
    [
        "orvelSdkInitialized",
        "loadingStart",
        "gameUpdateCheck",
        "notificationsSetup",
        "managersInitialized",
        "loadingEnd",
    ];

    /// <summary>The parameters that come before "isOnline". They are numbers unless marked.</summary>
    private static readonly Dictionary<string, string> PlayEvents = new()
    {
        ["economySpending"] = Balance,
        ["economyEarning"] = Balance,
        ["tutorial"] = "step:text",
        ["upgradeCardPicked"] = "upgradeCardId",
        ["startStage"] = "stage previousStagePerformance",
        ["endStage"] = "stage stageAttempts stageResult:text stagePerformance previousStagePerformance",
        ["startNode"] = "stage floor nodeType:text deck:text",
        ["endNode"] = "stage floor nodeType:text nodeResult:text deck:text wallHp",
        ["firstBattleCompleted"] = "nodeResult:text",
        ["retreat"] = "stage floor deck:text wallHp retreatFromBattle:flag",
        ["stageShopPurchase"] = "stage floor upgradeCardId",
        ["unitLevelUp"] = "unitId stage unitLevel",
        ["craft_rune"] = "current_stage runes_used:text outcome",
        ["equip_rune"] = "current_stage id goddess",
        ["unequip_rune"] = "current_stage id goddess",
        ["slot_unlocked"] = "current_stage id goddess",
        ["slot_levelup"] = "current_stage id goddess level",
        ["playerRating"] = "playerRating",
        ["iap_purchased"] = "product_id:text price:text",
        ["raid"] = "current_stage raided_stage price:text",
        ["questCompleted"] = "id stage type:text",
        ["questCollected"] = "id stage type:text",
        ["watched_rv_ad"] = "stage current_stage floor type:text",
        ["ad_impression"] = "ad_platform:text ad_source:text ad_unit_name:text ad_format:text value currency:text",
        ["custom_ad_clicked"] = "",
    };

    [Fact]
    public void Every_event_of_a_players_life_reaches_both_files_with_its_parameters()
    {
        using var game = HeadlessGame.Start(Saves.ShortStage([MapNodeType.Battle, MapNodeType.Shop], MakeItShort));
        game.PlayBattle();
        game.PlayStage();

        // The game must be closed while its saves are replaced. The combined save steps run in
        // order on the same device, and the next launch reads the result, while the analytics
        // files keep collecting from both lives.
        game.Quit();
        (Saves.MidGame + Saves.Shrine() + OneRaidQuest)(game.Device);
        game.Launch();
        game.WaitForStartUp();
        RaidAndShop(game);
        RetreatThenWin(game);
        GrowStronger(game);

        foreach (var file in new[] { "services.jsonl", "events.jsonl" })
        {
            var sent = File.ReadLines(Path.Combine(game.Device.DataFolder, "analytics", file)).Select(Describe);
            // Trim matters for an event without parameters of its own: "custom_ad_clicked" gives "
            // isOnline:flag", and the leading space would otherwise split off an empty parameter.
            var expected = PlayEvents
                .Select(each => Describe(each.Key, $"{each.Value} isOnline:flag".Trim().Split(' ')))
                .Concat(StartUpEvents.Select(name => Describe(name, [])));
            // Distinct folds repeated events into one signature. An event sent once with a
            // parameter and once without it leaves two signatures and fails. Joining the lines
            // into one text shows the difference in the failure message.
            Assert.Equal(string.Join('\n', expected.Order()), string.Join('\n', sent.Distinct().Order()));
        }
    }

    // The first battle keeps enough enemies to earn a card, and the pedlar asks little.
    private static void MakeItShort(StageData stage)
    {
        stage.battles[0].waves[0].enemies[1] = 12;
        stage.shop.cards.ForEach(slot => slot.cardCost.amount = 1);
    }

    /// <summary>
    /// Offers a single daily quest that one raid completes, so that RaidAndShop can finish and
    /// claim it at once.
    /// </summary>
    private static void OneRaidQuest(TestDevice device) =>
        device.SetRemoteConfig(
            "Quests",
            Json.Serialize(
                new QuestsConfig
                {
                    enabled = true,
                    dailyQuestsAmount = 1,
                    dailyQuests =
                    [
                        new()
                        {
                            type = QuestType.CompleteRaids,
                            excludeStage = -1,
                            localizationId = "quest_raids",
                            amountRange = new() { min = 1, max = 1 },
                            rewards = [new() { weight = 1, bundle = [new("hc", 10)] }],
                        },
                    ],
                }
            )
        );

    /// <summary>
    /// The raid comes first because it completes the quest whose reward is claimed next. The
    /// purchase takes the first shop card paid with real money, whichever product that is.
    /// </summary>
    private static void RaidAndShop(HeadlessGame game)
    {
        game.Tap("raid");
        game.ClaimRewards();
        game.Tap("quests");
        game.Tap("claim");
        game.ClaimRewards();
        game.Tap("close");
        game.OpenShop();
        game.Buy(
            Scenes.FindAll<ShopElementController>().First(card => card.Data.config.paymentType == PaymentType.IAP)
        );
        game.Tap("fight");
    }

    /// <summary>
    /// One run is abandoned from the map and the next is won, since the two endings send different
    /// events. The taps after the victory follow the order in which the screens appear.
    /// </summary>
    private static void RetreatThenWin(HeadlessGame game)
    {
        game.StartStage(9);
        game.RetreatFromMap();

        // The button becomes tappable again only once the abandoned run has closed.
        game.WaitUntil(() => game.CanTap("fight"));
        game.OpenRoad();
        game.PlayStage();
        game.Tap("end_stage_double");
        game.Tap("stage");
        game.LeaveRun();
        game.Tap("star_5");
        game.Tap("continue");
    }

    /// <summary>
    /// The order matters: the rune must be put in slot 0 before it can be taken out, and it is
    /// taken out before crafting asks for rune 110 again.
    /// </summary>
    private static void GrowStronger(HeadlessGame game)
    {
        game.LevelUpHero(1);
        game.GiveRunes(110, 120, 130);
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseRune(110);
        game.UseSlot(0, "unequip");
        game.UseSlot(0, "level_up");
        game.UseSlot(1, "unlock");
        game.Tap("back");
        game.Tap("crafting");
        game.Craft(110, 120, 130);
        game.Wait(10);
    }

    /// <summary>
    /// Turns one JSON line into the same signature as the tables. A JSON true prints as "True", so
    /// it gets the same mark as the text "True"; a number gets no mark.
    /// </summary>
    private static string Describe(string line)
    {
        var sent = JsonElement.Parse(line);
        return Describe(
            sent.GetProperty("name").ToString(),
            sent.GetProperty("parameters").EnumerateObject().Select(each => each.Name + KindOf(each.Value))
        );
    }

    /// <summary>
    /// Sorting makes the order of parameters irrelevant: a step and an online flag give
    /// "tutorial(isOnline:flag, step:text)" whichever was written first.
    /// </summary>
    private static string Describe(string name, IEnumerable<string> parameters) =>
        $"{name}({string.Join(", ", parameters.Order())})";

    // The second service takes its flags as texts.
    private static string KindOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? ""
        : value.ToString() is "True" or "False" ? ":flag"
        : ":text";
}
