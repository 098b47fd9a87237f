namespace Tallowfen.Velmora.Raids;

public sealed partial class RaidsManager
{
    // Registered as the Boot scene wakes, before the start takes in the cloud copy.
    protected override void Awake() =>
        SaveDataManager.Instance.RegisterMerge<RaidsSaveData>(
            RaidsSaveDataHandler.SaveDataKey,
            RaidsSaveDataMerge.Merge
        );
}
