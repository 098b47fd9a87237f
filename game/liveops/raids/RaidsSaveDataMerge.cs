using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Raids;

/// <summary>How the raids of two computers join: until the same reset, the raids of both count; after a later one, its own.</summary>
public static class RaidsSaveDataMerge
{
    public static RaidsSaveData Merge(RaidsSaveData shared, RaidsSaveData local, RaidsSaveData cloud)
    {
        var (energyUsages, nextReset) = CountInPeriod(
            (shared.energyUsages, shared.nextReset),
            (local.energyUsages, local.nextReset),
            (cloud.energyUsages, cloud.nextReset)
        );
        var (adsUsages, _) = CountInPeriod(
            (shared.adsUsages, shared.nextReset),
            (local.adsUsages, local.nextReset),
            (cloud.adsUsages, cloud.nextReset)
        );
        var newer = local.nextReset >= cloud.nextReset ? local : cloud;
        return new()
        {
            nextReset = nextReset,
            energyUsages = energyUsages,
            adsUsages = adsUsages,
            nextAdsReset =
                local.nextReset == cloud.nextReset ? Later(local.nextAdsReset, cloud.nextAdsReset) : newer.nextAdsReset,
        };
    }
}
