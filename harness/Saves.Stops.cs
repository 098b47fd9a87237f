namespace Tallowfen.Harness;

public static partial class Saves
{
    /// <summary>The stage that <see cref="RoadOf"/> rebuilds: late enough for every ad offer to be unlocked.</summary>
    public const int RoadStage = 3;

    /// <summary>No tutorials, and a stage in which every floor below the boss holds one kind of node.</summary>
    public static Save RoadOf(MapNodeType kind, Action<StageData>? change = null) =>
        NoTutorials
        + StagesUpTo(RoadStage)
        + (
            device =>
            {
                var stages = Json.Deserialize<List<StageData>>(ContentFiles.ReadText("config/Stages.json")!)!;
                var stage = stages[RoadStage];
                stage.floors.ForEach(floor => floor.possibleNodes = [new() { weight = 1, nodeType = kind }]);
                stage.rests[0].floorId = stage.treasures[0].floorId = 0;
                change?.Invoke(stage);
                device.SetRemoteConfig(StagesManager.AllStagesFileKey, Json.Serialize(stages));
            }
        );
}
