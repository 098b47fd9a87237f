/*
 * Builds saves around stage progress, and can swap stage 0 for a short one. Progress is written as
 * records under the stages and game keys, while a short stage goes to the device as remote config
 * holding the whole stage list. Each method only returns a delegate, so nothing touches the device
 * until the save is applied. RoadOf joins both kinds: it adds finished tutorials and progress to a
 * two-floor ShortStage.
 */
namespace Tallowfen.Harness;

public static partial class Saves
{
    /// <summary>Every stage before this one won with so many stars, and this one unlocked.</summary>
    public static Save StagesUpTo(int stageId, int stars = 3, bool collected = false)
    {
        var progress = new StagesSaveData();
        // Stage ids count from 0, so a stageId of 3 records wins for 0, 1 and 2 and leaves 3 to
        // the Unlock below; 0 records no win. With collected set, three stars give the reward
        // indexes 0, 1 and 2.
        for (var won = 0; won < stageId; won++)
            progress.unlockedStagesSaveData[won] = new()
            {
                attemptsCount = 1,
                stagePerformance = stars,
                performanceRewardCollected = [.. Enumerable.Range(0, collected ? stars : 0)],
            };
        progress.Unlock(stageId);
        return Record(StagesSaveDataHandler.StagesDataKey, progress);
    }

    /// <summary>Past the first battle, and not yet shown round the map.</summary>
    public static Save BeforeMapTutorial =>
        Record(
            GameSaveDataHandler.DataKey,
            new GameData { firstBattleCompleted = true, upgradeCeremonyTutorialCompleted = true }
        );

    public static Save StoredRun(OngoingStageSaveData run) => Record(StagesSaveDataHandler.OngoingStagesDataKey, run);

    /// <summary>A short stage 0 of one kind of node, for a player who has no tutorial left and every ad offer unlocked.</summary>
    public static Save RoadOf(MapNodeType kind, Action<StageData>? adjust = null) =>
        NoTutorials + StagesUpTo(3) + ShortStage([kind, kind], adjust ?? (_ => { }));

    /// <summary>Replaces stage 0 with one floor of each given kind and a boss, whose battles are all one small wave.</summary>
    public static Save ShortStage(params MapNodeType[] floors) => ShortStage(floors, _ => { });

    public static Save ShortStage(MapNodeType[] floors, Action<StageData> adjust) =>
        device =>
        {
            var path = Path.Combine(new RuntimeOptions().ContentFolder, "config", "Stages.json");
            var stages = Json.Deserialize<List<StageData>>(File.ReadAllText(path))!;
            var stage = stages[0];
            // Taken before the lists below are replaced, since they come from stage 0's own first
            // battle and first treasure. Both must exist in the file, or the indexing throws.
            var (rewards, treasure) = (stage.battles[0].waves[^1].rewards, stage.treasures[0].possibleRewards);
            List<T> OnEveryFloor<T>(Func<int, T> record) => [.. Enumerable.Range(0, floors.Length).Select(record)];
            List<WeightedNodeType> AnyOf(params MapNodeType[] kinds) =>
                [.. kinds.Select(kind => new WeightedNodeType { nodeType = kind, weight = 1 })];
            BattleData Skirmish(int floor) =>
                new()
                {
                    floorId = floor,
                    waves =
                    [
                        new()
                        {
                            enemies = new() { [1] = 2 },
                            duration = 1,
                            rewards = rewards,
                        },
                    ],
                };

            // Every floor gets an entry in each list below, whatever its kind, so a node picked by
            // a random floor also finds data with its floorId.
            stage.floors = OnEveryFloor(floor => new StageFloorData { possibleNodes = AnyOf(floors[floor]) });
            // Both properties are assigned one list, so an adjust that edits a battle in place
            // edits the elite one too.
            stage.battles = stage.eliteBattles = OnEveryFloor(Skirmish);
            // Floors run from 0, so with two of them the boss has floorId 2.
            stage.bossBattle = Skirmish(floors.Length);
            stage.rests = OnEveryFloor(floor => new RestData
            {
                floorId = floor,
                healthRegenAmount = 0.3f,
                superHealthRegenAmount = 0.75f,
            });
            stage.treasures = OnEveryFloor(floor => new TreasureData { floorId = floor, possibleRewards = treasure });
            stage.randoms = OnEveryFloor(floor => new RandomData
            {
                floorId = floor,
                possibleNodes = AnyOf(MapNodeType.Rest, MapNodeType.Treasure, MapNodeType.Shop),
            });
            // Runs last, so it sees the finished stage and its changes are still serialized.
            adjust(stage);
            device.SetRemoteConfig(StagesManager.AllStagesFileKey, Json.Serialize(stages));
        };
}
