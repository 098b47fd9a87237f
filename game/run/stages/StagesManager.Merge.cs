namespace Tallowfen.Velmora.Stages;

public sealed partial class StagesManager
{
    // Registered as the Boot scene wakes, before the start takes in the cloud copy. The run in progress has no merge:
    // a run is one seed and one line of choices, so the later one is kept whole.
    protected override void Awake() =>
        SaveDataManager.Instance.RegisterMerge<StagesSaveData>(
            StagesSaveDataHandler.StagesDataKey,
            StagesSaveDataMerge.Merge
        );
}
