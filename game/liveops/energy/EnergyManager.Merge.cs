namespace Tallowfen.Velmora.Energy;

public sealed partial class EnergyManager
{
    // A stamp taken in replaces the one that regeneration counts from, once the configuration says how long a period
    // is.
    public void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<EnergySaveDataHandler.EnergyData>(
            EnergySaveDataHandler.DataKey,
            EnergySaveDataMerge.Merge,
            ReadRegenStamp
        );
}
