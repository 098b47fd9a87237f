/*
 * Checks the three-way merge of hero records: the last shared version, the local one and the cloud
 * one give a single record. The table rows go through Check, which takes the merge and the four
 * versions as text, while the other tests call the merge themselves. A level is the shared level
 * plus what each side gained since, held between 0 and the hero's top, which a callback supplies.
 */
using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.Progression;

public sealed class UnitsSaveDataMergeTests : MergeTableTests
{
    private const int Top = 6;

    /// <summary>
    /// Each row lists shared, local, cloud and merged. In the second row hero 1 gets 2 + 1 + 2 = 5,
    /// while hero 2 would get 2 + 3 + 3 = 8 and stops at 6. In the third the shared level counts as
    /// 0, so hero 1 gets 2 + 1 = 3, and the heroes keep the local order with those known only to
    /// the cloud after them.
    /// </summary>
    [Theory]
    // Each levelled a different hero.
    [InlineData(
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':3},{'unitId':2,'currentLevel':3}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':4},{'unitId':2,'currentLevel':3}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':3},{'unitId':2,'currentLevel':5}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':4},{'unitId':2,'currentLevel':5}]}"
    )]
    // Both levelled one hero, up to the top and no further.
    [InlineData(
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':2},{'unitId':2,'currentLevel':2}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':3},{'unitId':2,'currentLevel':5}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':4},{'unitId':2,'currentLevel':5}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':5},{'unitId':2,'currentLevel':6}]}"
    )]
    // A hero that each met after the shared version counts from level 0; one met on a single side is kept.
    [InlineData(
        "{'allUnitsSaveData':[]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':2},{'unitId':3,'currentLevel':1}]}",
        "{'allUnitsSaveData':[{'unitId':2,'currentLevel':1},{'unitId':1,'currentLevel':1}]}",
        "{'allUnitsSaveData':[{'unitId':1,'currentLevel':3},{'unitId':3,'currentLevel':1},{'unitId':2,'currentLevel':1}]}"
    )]
    // A hero unlocked on one side stays so; its announcement and the deck are the side's that changed them.
    [InlineData(
        "{'allUnitsSaveData':[{'unitId':4},{'unitId':5,'isUnlocked':true,'showUnlockPopup':true}],'deck':[1,2]}",
        "{'allUnitsSaveData':[{'unitId':4,'isUnlocked':true,'showUnlockPopup':true},{'unitId':5,'isUnlocked':true,'showUnlockPopup':true}],'deck':[1,2]}",
        "{'allUnitsSaveData':[{'unitId':4},{'unitId':5,'isUnlocked':true}],'deck':[5,2]}",
        "{'allUnitsSaveData':[{'unitId':4,'isUnlocked':true,'showUnlockPopup':true},{'unitId':5,'isUnlocked':true}],'deck':[5,2]}"
    )]
    public void The_levels_that_either_side_gained_on_a_hero_both_count_up_to_the_top(
        string shared,
        string local,
        string cloud,
        string merged
    ) => Check<UnitsSaveData>(Merge(_ => Top), shared, local, cloud, merged);

    [Fact]
    public void Before_the_heroes_are_read_the_levels_add_up_without_a_top()
    {
        // A null top means that no limit is known yet. The sum is 2 + 1999999998 + 1999999998 =
        // 3999999998, beyond the range of an int, so it must stop at int.MaxValue instead of
        // wrapping to a negative level.
        var merged = Merge(_ => null)(
            Read<UnitsSaveData>("{'allUnitsSaveData':[{'unitId':1,'currentLevel':2}]}"),
            Read<UnitsSaveData>("{'allUnitsSaveData':[{'unitId':1,'currentLevel':2000000000}]}"),
            Read<UnitsSaveData>("{'allUnitsSaveData':[{'unitId':1,'currentLevel':2000000000}]}")
        );
        Assert.Equal(int.MaxValue, merged.allUnitsSaveData.Single().currentLevel);
    }

    /// <summary>
    /// The odd versions hold null lists, a null entry, a negative level, the same hero twice, or
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("{'allUnitsSaveData':null,'deck':null}")]
    [InlineData("{'allUnitsSaveData':[null,{'unitId':1,'currentLevel':-7},{'unitId':1,'currentLevel':3}]}")]
    [InlineData("{}")]
    public void Any_readable_versions_merge_into_a_sound_record(string odd)
    {
        // Each of the three places takes the plain or the odd version, which gives eight
        // combinations, so the odd one is tried in each role as well as in several at once.
        string[] plain = ["{'allUnitsSaveData':[{'unitId':1,'currentLevel':2}],'deck':[1]}", odd];
        foreach (var shared in plain)
        foreach (var local in plain)
        foreach (var cloud in plain)
        {
            var merged = Merge(_ => Top)(
                Read<UnitsSaveData>(shared),
                Read<UnitsSaveData>(local),
                Read<UnitsSaveData>(cloud)
            );
            Assert.All(merged.allUnitsSaveData, hero => Assert.InRange(hero.currentLevel, 0, Top));
            // A hero listed twice in one version must come out as one entry, so the count equals
            // the number of distinct ids.
            Assert.Equal(
                merged.allUnitsSaveData.Count,
                merged.allUnitsSaveData.DistinctBy(hero => hero.unitId).Count()
            );
        }
    }

    /// <summary>
    /// Binds the top-level lookup, from hero id to top or null, and leaves the three-version
    /// function that Check expects.
    /// </summary>
    private static Func<UnitsSaveData, UnitsSaveData, UnitsSaveData, UnitsSaveData> Merge(Func<int, int?> top) =>
        (shared, local, cloud) => UnitsSaveDataMerge.Merge(shared, local, cloud, top);
}
