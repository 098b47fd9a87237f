namespace Tallowfen.Velmora.Blessings;

public static partial class BlessingsManager
{
    /// <summary>Tells the store how the shrines of two computers join; the game does so as the Boot scene wakes.</summary>
    public static void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<BlessingsSaveData>(
            BlessingsSaveDataHandler.SaveDataKey,
            (shared, local, cloud) => BlessingsSaveDataMerge.Merge(shared, local, cloud, TopTier),
            OnTakenIn
        );

    // The shrines are read once the start-up has the configuration; until then a slot's tier has no known top, and
    // one past the top only offers no further raise.
    private static int? TopTier(int goddessId, int slotId) =>
        GetGoddessConfigById(goddessId)?.slots.ElementAtOrDefault(slotId)?.costPerLevel.Count;
}
