using static OrvelSDK.SaveData.MergeRules;
using EnergyRecord = Tallowfen.Velmora.Energy.EnergySaveDataHandler.EnergyData;

namespace Tallowfen.Velmora.Energy;

/// <summary>
/// How the energy records of two computers join: the ad refills of both count within one day, and the regeneration
/// runs from the later stamp of the two, so that no period is paid twice.
/// </summary>
public static class EnergySaveDataMerge
{
    public static EnergyRecord Merge(EnergyRecord shared, EnergyRecord local, EnergyRecord cloud)
    {
        var (refills, day) = CountInPeriod(
            (shared.livesRVAdsPurchases, shared.lastRVAdsPurchasesReset),
            (local.livesRVAdsPurchases, local.lastRVAdsPurchasesReset),
            (cloud.livesRVAdsPurchases, cloud.lastRVAdsPurchasesReset)
        );
        return new()
        {
            startAmountGiven = local.startAmountGiven || cloud.startAmountGiven,
            regenStamp = Changed(shared.regenStamp, local.regenStamp, cloud.regenStamp, Later),
            lastRVAdsPurchasesReset = day,
            livesRVAdsPurchases = refills,
        };
    }
}
