namespace Tallowfen.Velmora.Energy;

public sealed partial class EnergyManager
{
    // Registered as the Boot scene wakes, before the start takes in the cloud copy. A stamp taken in while the game
    // runs replaces the one that regeneration counts from.
    protected override void Awake() =>
        SaveDataManager.Instance.RegisterMerge<EnergySaveDataHandler.EnergyData>(
            EnergySaveDataHandler.DataKey,
            EnergySaveDataMerge.Merge,
            () =>
                energyRegenStamp = SaveDataHandler.GetRegenStamp(
                    TimeSpan.FromSeconds(Math.Max(1, Data.secondsToRecharge))
                )
        );
}
