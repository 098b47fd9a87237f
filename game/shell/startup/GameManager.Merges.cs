namespace Tallowfen.Velmora.Shell;

public sealed partial class GameManager
{
    // Every record of the game that two computers join, each by its owner's rule, registered here as the Boot scene
    // wakes, once the managers before this one in it have, and before the start takes in the cloud copy. The economy's
    // balances are the SDK's own.
    private static void RegisterMerges()
    {
        SaveDataManager.Instance.RegisterMerge<GameData>(GameSaveDataHandler.DataKey, GameDataMerge.Merge);
        SaveDataManager.Instance.RegisterMerge<UpgradesSaveData>(
            UpgradesSaveDataHandler.SaveDataKey,
            static (_, local, cloud) => new() { usedCards = MergeRules.Union(local.usedCards, cloud.usedCards) }
        );
        StagesManager.Instance.RegisterMerge();
        UnitsManager.Instance.RegisterMerge();
        EnergyManager.Instance.RegisterMerge();
        QuestsManager.Instance.RegisterMerge();
        RaidsManager.Instance.RegisterMerge();
        BlessingsManager.RegisterMerge();
        ShopManager.RegisterMerge();
    }
}
