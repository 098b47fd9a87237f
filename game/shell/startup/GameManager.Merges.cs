namespace Tallowfen.Velmora.Shell;

public sealed partial class GameManager
{
    // The game-wide flags, and the records of the managers that have no node of their own, are joined by these
    // rules; they are registered as the Boot scene wakes, before the start takes in the cloud copy.
    private static void RegisterMerges()
    {
        SaveDataManager.Instance.RegisterMerge<GameData>(GameSaveDataHandler.DataKey, GameDataMerge.Merge);
        SaveDataManager.Instance.RegisterMerge<UpgradesSaveData>(
            UpgradesSaveDataHandler.SaveDataKey,
            static (_, local, cloud) => new() { usedCards = MergeRules.Union(local.usedCards, cloud.usedCards) }
        );
        BlessingsManager.RegisterMerge();
        ShopManager.RegisterMerge();
    }
}
