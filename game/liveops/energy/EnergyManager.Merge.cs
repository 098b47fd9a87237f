namespace Tallowfen.Velmora.Energy;

public sealed partial class EnergyManager
{
    // Registered as the Boot scene wakes, before the start takes in the cloud copy. A stamp taken in replaces the one
    // that regeneration counts from, once the configuration says how long a period is.
    protected override void Awake() =>
        SaveDataManager.Instance.RegisterMerge<EnergySaveDataHandler.EnergyData>(
            EnergySaveDataHandler.DataKey,
            EnergySaveDataMerge.Merge,
            ReadRegenStamp
        );
}
