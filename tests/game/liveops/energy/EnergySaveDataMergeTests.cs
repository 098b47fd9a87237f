using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.LiveOps;

public sealed class EnergySaveDataMergeTests : MergeTableTests
{
    [Theory]
    // The refills of one day add up, and regeneration runs from the later stamp.
    [InlineData(
        "{'startAmountGiven':true,'lastRVAdsPurchasesReset':'2026-03-03T00:00:00','livesRVAdsPurchases':1}",
        "{'startAmountGiven':true,'lastRVAdsPurchasesReset':'2026-03-03T00:00:00','livesRVAdsPurchases':2,'regenStamp':'2026-03-03T10:00:00Z'}",
        "{'startAmountGiven':true,'lastRVAdsPurchasesReset':'2026-03-03T00:00:00','livesRVAdsPurchases':3,'regenStamp':'2026-03-03T11:00:00Z'}",
        "{'startAmountGiven':true,'lastRVAdsPurchasesReset':'2026-03-03T00:00:00','livesRVAdsPurchases':4,'regenStamp':'2026-03-03T11:00:00Z'}"
    )]
    // Refills of a later day stand alone; a stamp that only one side moved is that side's.
    [InlineData(
        "{'lastRVAdsPurchasesReset':'2026-03-03T00:00:00','livesRVAdsPurchases':1,'regenStamp':'2026-03-03T10:00:00Z'}",
        "{'lastRVAdsPurchasesReset':'2026-03-04T00:00:00','livesRVAdsPurchases':1,'regenStamp':'2026-03-03T10:00:00Z'}",
        "{'lastRVAdsPurchasesReset':'2026-03-03T00:00:00','livesRVAdsPurchases':3,'regenStamp':'0001-01-01T00:00:00'}",
        "{'lastRVAdsPurchasesReset':'2026-03-04T00:00:00','livesRVAdsPurchases':1,'regenStamp':'0001-01-01T00:00:00'}"
    )]
    public void Refills_of_both_sides_count_within_one_day(string shared, string local, string cloud, string merged) =>
        Check<EnergySaveDataHandler.EnergyData>(EnergySaveDataMerge.Merge, shared, local, cloud, merged);
}
