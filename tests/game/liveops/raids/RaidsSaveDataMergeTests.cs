using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.LiveOps;

public sealed class RaidsSaveDataMergeTests : MergeTableTests
{
    [Theory]
    // The raids and ads of both count until the same reset, and the later ad's cooldown holds.
    [InlineData(
        "{'nextReset':'2026-03-03T12:00:00','energyUsages':1}",
        "{'nextReset':'2026-03-03T12:00:00','energyUsages':2,'adsUsages':1,'nextAdsReset':'2026-03-03T09:00:00Z'}",
        "{'nextReset':'2026-03-03T12:00:00','energyUsages':3,'adsUsages':1,'nextAdsReset':'2026-03-03T08:00:00Z'}",
        "{'nextReset':'2026-03-03T12:00:00','energyUsages':4,'adsUsages':2,'nextAdsReset':'2026-03-03T09:00:00Z'}"
    )]
    // After a later reset only its own count stands.
    [InlineData(
        "{'nextReset':'2026-03-03T12:00:00','energyUsages':1}",
        "{'nextReset':'2026-03-04T12:00:00','energyUsages':1}",
        "{'nextReset':'2026-03-03T12:00:00','energyUsages':3,'adsUsages':2,'nextAdsReset':'2026-03-03T08:00:00Z'}",
        "{'nextReset':'2026-03-04T12:00:00','energyUsages':1}"
    )]
    public void Raids_of_both_sides_count_until_the_same_reset(
        string shared,
        string local,
        string cloud,
        string merged
    ) => Check<RaidsSaveData>(RaidsSaveDataMerge.Merge, shared, local, cloud, merged);
}
