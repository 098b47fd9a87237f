/*
 * Checks how two copies of the quest progress that have grown apart are merged into one. Each row
 * gives four JSON texts: the version both sides started from, the local one, the cloud one and the
 * expected result. The test method hands them, with QuestsSaveDataMerge.Merge, to the shared
 * Check, so a further case needs only a further row. The rows turn on nextReset and drawnAt, which
 * decide whether two groups hold the same drawing and can add up, or whether one replaces the
 * other.
 */
using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.LiveOps;

public sealed class QuestsSaveDataMergeTests : MergeTableTests
{
    /// <summary>
    /// A bare property to be set inside a group, so whatever follows it must bring its own comma.
    /// Groups that carry the same reset as the shared version's count as one drawing, and their
    /// progress adds up.
    /// </summary>
    private const string Day = "'nextReset':'2026-03-03T12:00:00'";
    /// <summary>
    /// One day after Day. A group with this reset replaces a group with Day, even one that has more
    /// progress.
    /// </summary>
    private const string NextDay = "'nextReset':'2026-03-04T12:00:00'";

    /// <summary>
    /// An amount merges as the shared value plus what each side added: in the first row quest 1
    /// goes from 2 to 5 and to 3, so 2 + 3 + 1 = 6, where the higher side alone would give 5. In
    /// the third row quest 7 gets 0 + 1 + 2 = 3, while group 0 loses quest 1 and its 4. In the row
    /// on finished goals the cloud's true turns false, because its later group 0 has no finished
    /// goal. In the last row the null quest and the null group are left out.
    /// </summary>
    [Theory]
    // Progress made on both counts, and a quest completed or claimed on either stays so.
    [InlineData(
        "{'questGroups':{'0':{"
            + Day
            + ",'quests':[{'id':1,'totalAmount':10,'currentAmount':2},{'id':2,'totalAmount':1}]}}}",
        "{'questGroups':{'0':{"
            + Day
            + ",'quests':[{'id':1,'totalAmount':10,'currentAmount':5},{'id':2,'totalAmount':1,'currentAmount':1,'completed':true}]}}}",
        "{'questGroups':{'0':{"
            + Day
            + ",'quests':[{'id':1,'totalAmount':10,'currentAmount':3},{'id':2,'totalAmount':1}]}}}",
        "{'questGroups':{'0':{"
            + Day
            + ",'quests':[{'id':1,'totalAmount':10,'currentAmount':6},{'id':2,'totalAmount':1,'currentAmount':1,'completed':true}]}}}"
    )]
    [InlineData(
        "{'questGroups':{'0':{" + Day + ",'quests':[{'id':1,'completed':true}]}}}",
        "{'questGroups':{'0':{" + Day + ",'goalCompleted':true,'quests':[{'id':1,'completed':true}]}}}",
        "{'questGroups':{'0':{" + Day + ",'quests':[{'id':1,'completed':true,'rewardsClaimed':true}]}}}",
        "{'questGroups':{'0':{"
            + Day
            + ",'goalCompleted':true,'quests':[{'id':1,'completed':true,'rewardsClaimed':true}]}}}"
    )]
    // A later drawing of a group wins whole; the other group still adds up.
    [InlineData(
        "{'questGroups':{'0':{"
            + Day
            + ",'quests':[{'id':1,'currentAmount':1}]},'1':{"
            + Day
            + ",'quests':[{'id':7}]}}}",
        "{'questGroups':{'0':{"
            + Day
            + ",'quests':[{'id':1,'currentAmount':4}]},'1':{"
            + Day
            + ",'quests':[{'id':7,'currentAmount':1}]}}}",
        "{'questGroups':{'0':{"
            + NextDay
            + ",'quests':[{'id':3}]},'1':{"
            + Day
            + ",'quests':[{'id':7,'currentAmount':2}]}}}",
        "{'questGroups':{'0':{"
            + NextDay
            + ",'quests':[{'id':3}]},'1':{"
            + Day
            + ",'quests':[{'id':7,'currentAmount':3}]}}}"
    )]
    // Each drew its own quests for a day the shared version hadn't reached: they don't add up, and the later drawing
    // stands, on whichever side it is.
    [InlineData(
        "{'questGroups':{}}",
        "{'questGroups':{'0':{"
            + NextDay
            + ",'drawnAt':'2026-03-03T13:00:00Z','quests':[{'id':1,'currentAmount':2}]}}}",
        "{'questGroups':{'0':{"
            + NextDay
            + ",'drawnAt':'2026-03-03T12:30:00Z','quests':[{'id':2,'currentAmount':3}]}}}",
        "{'questGroups':{'0':{" + NextDay + ",'drawnAt':'2026-03-03T13:00:00Z','quests':[{'id':1,'currentAmount':2}]}}}"
    )]
    [InlineData(
        "{'questGroups':{}}",
        "{'questGroups':{'0':{"
            + NextDay
            + ",'drawnAt':'2026-03-03T12:30:00Z','quests':[{'id':1,'currentAmount':2}]}}}",
        "{'questGroups':{'0':{"
            + NextDay
            + ",'drawnAt':'2026-03-03T13:00:00Z','quests':[{'id':2,'currentAmount':3}]}}}",
        "{'questGroups':{'0':{" + NextDay + ",'drawnAt':'2026-03-03T13:00:00Z','quests':[{'id':2,'currentAmount':3}]}}}"
    )]
    // Everything finished is so only while every group's goal is.
    [InlineData(
        "{'allQuestsCompleted':false,'questGroups':{'0':{" + Day + ",'goalCompleted':true},'1':{" + Day + "}}}",
        "{'allQuestsCompleted':false,'questGroups':{'0':{"
            + Day
            + ",'goalCompleted':true},'1':{"
            + Day
            + ",'goalCompleted':true}}}",
        "{'allQuestsCompleted':true,'questGroups':{'0':{" + NextDay + "},'1':{" + Day + ",'goalCompleted':true}}}",
        "{'allQuestsCompleted':false,'questGroups':{'0':{" + NextDay + "},'1':{" + Day + ",'goalCompleted':true}}}"
    )]
    // Odd versions: no groups, a group without quests, which joins the other side's drawing, a quest without an entry.
    [InlineData(
        "{'questGroups':null}",
        "{'questGroups':{'0':{" + Day + ",'quests':null},'1':null}}",
        "{'questGroups':{'0':{" + Day + ",'quests':[null,{'id':1,'currentAmount':1}]}}}",
        "{'questGroups':{'0':{" + Day + ",'quests':[{'id':1,'currentAmount':1}]}}}"
    )]
    public void Progress_of_both_sides_counts_within_one_drawing_of_the_quests(
        string shared,
        string local,
        string cloud,
        string merged
    ) => Check<QuestsSaveData>(QuestsSaveDataMerge.Merge, shared, local, cloud, merged);
}
