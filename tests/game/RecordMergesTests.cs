/*
 * Merges every ordered triple of sample versions for each save record and demands that no merge
 * throws and that each result can be read back. Records pairs a name with its sample texts and a
 * merge that Merging has wrapped to take and return text, so one test can run records of different
 * types. The values of the merged record are not checked here, only that it survives. A new record
 * type is covered by adding one entry to the table.
 */
using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests;

public sealed class RecordMergesTests : MergeTableTests
{
    // For each record, versions that a save or a hand-edited file may hold; every three of them must merge.
    private static readonly (string Name, Func<string, string, string, string> Merge, string[] Versions)[] Records =
    [
        (
            "heroes",
            Merging<UnitsSaveData>((s, l, c) => UnitsSaveDataMerge.Merge(s, l, c, id => id == 1 ? 5 : null)),
            [
                "{}",
                "{'allUnitsSaveData':null,'deck':null}",
                "{'allUnitsSaveData':[null,{'unitId':1,'currentLevel':-3},{'unitId':1,'currentLevel':2147483647}],'deck':[1,1]}",
                "{'allUnitsSaveData':[{'unitId':2,'currentLevel':4,'isUnlocked':true}],'deck':[]}",
            ]
        ),
        (
            "stages",
            Merging<StagesSaveData>(StagesSaveDataMerge.Merge),
            [
                "{}",
                "{'unlockedStagesSaveData':null}",
                "{'unlockedStagesSaveData':{'0':null,'-5':{'attemptsCount':-1,'performanceRewardCollected':null}}}",
                "{'unlockedStagesSaveData':{'0':{'attemptsCount':2147483647,'stagePerformance':3,'performanceRewardCollected':[0,0,2]}}}",
            ]
        ),
        (
            "shrines",
            Merging<BlessingsSaveData>((s, l, c) => BlessingsSaveDataMerge.Merge(s, l, c, (_, slot) => slot)),
            [
                "{}",
                "{'goddesses':null,'newRunesReceived':null}",
                "{'goddesses':{'1':null,'2':{'slots':null}},'newRunesReceived':[3,3]}",
                "{'goddesses':{'1':{'slots':[null,{'tier':9,'runeId':4,'unlocked':true},{},{},{},{},{}]}},'recoverRunesPurchases':-2}",
                "{'goddesses':{'1':{'slots':[{'runeId':4,'runeMoment':'9999-12-31T23:59:59.9999999Z'},{'runeMoment':'0001-01-01T00:00:00'}]}}}",
            ]
        ),
        (
            "shop",
            Merging<ShopSaveData>(ShopSaveDataMerge.Merge),
            [
                "{}",
                "{'sections':{'1':null,'2':{'activeElements':null}},'elements':{'1':null,'2':[null]}}",
                "{'sections':{'1':{'repeatCount':-1,'activeElements':[1,1],'refreshEndOfCooldown':'2026-01-01T00:00:00Z'}},'elements':{'1':[{'id':1,'collectedCount':-9,'endOfCooldown':'2026-01-01T00:00:00Z'},{'id':1}]}}",
                "{'sections':{'1':{'repeatCount':3}},'elements':{'1':[{'id':1,'repeatCount':3,'collectedCount':2147483647}]}}",
            ]
        ),
        (
            "quests",
            Merging<QuestsSaveData>(QuestsSaveDataMerge.Merge),
            [
                "{}",
                "{'questGroups':null}",
                "{'questGroups':{'0':null,'1':{'quests':null}},'allQuestsCompleted':true}",
                "{'questGroups':{'0':{'quests':[null,{'id':1,'currentAmount':2147483647,'parameter':null,'rewards':null},{'id':1}]}}}",
            ]
        ),
        (
            "raids",
            Merging<RaidsSaveData>(RaidsSaveDataMerge.Merge),
            ["{}", "{'energyUsages':-4,'adsUsages':2147483647,'nextReset':'9999-12-31T23:59:59'}"]
        ),
        (
            "energy",
            Merging<EnergySaveDataHandler.EnergyData>(EnergySaveDataMerge.Merge),
            [
                "{}",
                "{'livesRVAdsPurchases':-4,'regenStamp':'9999-12-31T23:59:59','lastRVAdsPurchasesReset':'0001-01-01T00:00:00'}",
            ]
        ),
        (
            "flags",
            Merging<GameData>(GameDataMerge.Merge),
            ["{}", "{'musicEnabled':true,'nextStarterUpgradesReset':'9999-12-31T23:59:59Z'}"]
        ),
    ];

    /// <summary>
    /// The samples hold what breaks careless merges: null collections and entries, repeated ids,
    /// negative counts, counters at 2147483647 that overflow when anything is added, and dates at
    /// either end of the range, where adding or subtracting time throws.
    /// </summary>
    [Fact]
    public void Any_three_readable_versions_of_a_record_merge_into_one_that_reads_back()
    {
        // Each version also meets itself in two or all three places. Four versions make 64 triples
        // and five make 125, so one more sample adds far more than one case.
        foreach (var (record, merge, versions) in Records)
        foreach (var shared in versions)
        foreach (var local in versions)
        foreach (var cloud in versions)
        {
            // Catches a failed assertion inside Merging as well as an exception from the merge, so
            // that either is reported with the record's name and the three texts that caused it.
            var error = Record.Exception(() => merge(shared, local, cloud));
            Assert.True(error is null, $"The {record} from {shared}, {local} and {cloud}: {error}");
        }
    }

    /// <summary>
    /// Hides the record type behind strings, which lets merges of unrelated types share one array.
    /// </summary>
    private static Func<string, string, string, string> Merging<T>(Func<T, T, T, T> merge) =>
        (shared, local, cloud) =>
        {
            var text = Json.Serialize(merge(Read<T>(shared), Read<T>(local), Read<T>(cloud)));
            // A merge may succeed and still produce text that cannot be parsed, so the output is
            // read once more. The text doubles as the failure message.
            Assert.True(Json.TryDeserialize<T>(text, out _), text);
            return text;
        };
}
