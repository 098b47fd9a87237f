/*
 * Shows the map of the first stage in the content and lets it be walked. Start lays the map with a
 * fixed seed; each confirmed node then adds its column to nodesCompleted, from which ShowProgress
 * redraws the whole map.
 */
namespace Tallowfen.Velmora.Stages.Map;

/// <summary>A check screen: the first stage's map, to be walked without playing its nodes.</summary>
public sealed class StageMapTester : Canvas
{
    private readonly string? stageConfig = ContentFiles.ReadText($"config/{StagesManager.AllStagesFileKey}.json");
    private readonly StageMapController map = new();
    private readonly List<int> nodesCompleted = [];

    public StageMapTester() => Add(map);

    protected override void Start()
    {
        if (!Json.TryDeserialize(stageConfig, out List<StageData>? stages) || stages is not [var stage, ..])
        {
            Log.Error("There is no stage whose map could be shown.");
            return;
        }
        map.Decorate(stage);
        map.Initialize(stage.floors, seed: 1, pathAttemptsCount: 4);
        map.OnNodeSelectionConfirmed += node =>
        {
            // The boss adds its column too. Only the length of the list matters then, as it passes
            // the number of floors.
            nodesCompleted.Add(node.Index.Column);
            ShowProgress();
        };
        ShowProgress();
    }

    private void ShowProgress()
    {
        map.UpdateNodes(nodesCompleted, activeNode: -1, scrollToFloor: true);
        map.ActivateAvailableAnimations();
    }
}
