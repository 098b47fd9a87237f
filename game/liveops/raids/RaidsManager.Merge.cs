/*
 * Registers how two diverging raid records are joined, under the key they are saved by.
 */
namespace Tallowfen.Velmora.Raids;

public sealed partial class RaidsManager
{
    public void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<RaidsSaveData>(
            RaidsSaveDataHandler.SaveDataKey,
            RaidsSaveDataMerge.Merge
        );
}
