namespace Tallowfen.Velmora.Stages;

public sealed partial class StagesManager
{
    // The run in progress has no merge: a run is one seed and one line of choices, so the later one is kept whole.
    public void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<StagesSaveData>(
            StagesSaveDataHandler.StagesDataKey,
            StagesSaveDataMerge.Merge
        );
}
