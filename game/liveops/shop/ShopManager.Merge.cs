namespace Tallowfen.Velmora.Shop;

public static partial class ShopManager
{
    /// <summary>Tells the store how the shop's records of two computers join; the game does so as the Boot scene wakes.</summary>
    public static void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<ShopSaveData>(ShopSaveDataHandler.SaveDataKey, ShopSaveDataMerge.Merge);
}
