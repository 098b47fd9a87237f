using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.Progression;

public sealed class BlessingsSaveDataMergeTests : MergeTableTests
{
    private const int TopTier = 3;

    [Theory]
    // Each set a rune in a different slot, and one raised a third slot.
    [InlineData(
        "{'goddesses':{'1':{'slots':[{'unlocked':true},{'unlocked':true},{'unlocked':true,'tier':1}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':11},{'unlocked':true},{'unlocked':true,'tier':2}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true},{'unlocked':true,'runeId':12},{'unlocked':true,'tier':1}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':11},{'unlocked':true,'runeId':12},{'unlocked':true,'tier':2}]}}}"
    )]
    // Both raised one slot, which stops at its top; one unlocked a slot, the other took a rune out.
    [InlineData(
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':1},{},{'unlocked':true,'runeId':13}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':3},{'unlocked':true},{'unlocked':true,'runeId':13}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':2},{},{'unlocked':true}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':3},{'unlocked':true},{'unlocked':true}]}}}"
    )]
    // A goddess met on each side, and a slot filled on both: this side's rune, unless it took one out.
    [InlineData(
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':10},{'unlocked':true,'runeId':10}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':11},{'unlocked':true}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':12},{'unlocked':true,'runeId':12}]},'2':{'animatedUnlock':true}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':11},{'unlocked':true,'runeId':12}]},'2':{'animatedUnlock':true}}}"
    )]
    // Each set a rune in one slot, or took its rune out: the later stands, and says when.
    [InlineData(
        "{'goddesses':{'1':{'slots':[{'unlocked':true},{'unlocked':true,'runeId':10,'runeMoment':'2027-01-01T00:00:00Z'}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':11,'runeMoment':'2027-01-02T00:00:00Z'},{'unlocked':true,'runeMoment':'2027-01-02T00:00:00Z'}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':12,'runeMoment':'2027-01-03T00:00:00Z'},{'unlocked':true,'runeId':13,'runeMoment':'2027-01-01T12:00:00Z'}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':12,'runeMoment':'2027-01-03T00:00:00Z'},{'unlocked':true,'runeMoment':'2027-01-02T00:00:00Z'}]}}}"
    )]
    // Set on either after the last version filled it: the side that set it, whatever the other holds from before.
    [InlineData(
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':10}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeId':10}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeMoment':'2027-01-03T00:00:00Z'}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'runeMoment':'2027-01-03T00:00:00Z'}]}}}"
    )]
    // A save on top of the shrines that another computer raised, against this computer's share, which never had the
    // slots: the share gains the one raise, not the other computer's tiers again.
    [InlineData(
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':1},{'unlocked':true,'tier':2}]}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':2},{'unlocked':true,'tier':2}]}}}",
        "{'goddesses':{'1':{}}}",
        "{'goddesses':{'1':{'slots':[{'unlocked':true,'tier':1},{'unlocked':true}]}}}"
    )]
    // Marks of new runes that either side received stay until either has looked at them; the first visits are done.
    [InlineData(
        "{'newRunesReceived':[1,2]}",
        "{'newRunesReceived':[2,3],'wasFirstTimeCrafting':true}",
        "{'newRunesReceived':[1,2,4],'wasFirstTimeOpened':true}",
        "{'newRunesReceived':[2,3,4],'wasFirstTimeOpened':true,'wasFirstTimeCrafting':true}"
    )]
    // The recoveries of one day add up; those of a later day stand alone.
    [InlineData(
        "{'recoverRunesPurchases':1,'recoverRunesPurchasesReset':'2026-03-02T00:00:00'}",
        "{'recoverRunesPurchases':2,'recoverRunesPurchasesReset':'2026-03-02T00:00:00'}",
        "{'recoverRunesPurchases':3,'recoverRunesPurchasesReset':'2026-03-02T00:00:00'}",
        "{'recoverRunesPurchases':4,'recoverRunesPurchasesReset':'2026-03-02T00:00:00'}"
    )]
    [InlineData(
        "{'recoverRunesPurchases':1,'recoverRunesPurchasesReset':'2026-03-02T00:00:00'}",
        "{'recoverRunesPurchases':2,'recoverRunesPurchasesReset':'2026-03-02T00:00:00'}",
        "{'recoverRunesPurchases':1,'recoverRunesPurchasesReset':'2026-03-03T00:00:00'}",
        "{'recoverRunesPurchases':1,'recoverRunesPurchasesReset':'2026-03-03T00:00:00'}"
    )]
    // Odd versions: no goddesses, no slots, a missing slot.
    [InlineData(
        "{'goddesses':null,'newRunesReceived':null}",
        "{'goddesses':{'1':{'slots':null}}}",
        "{'goddesses':{'1':{'slots':[null,{'tier':-4}]},'2':null}}",
        "{'goddesses':{'1':{'slots':[{},{'tier':-4}]}}}"
    )]
    public void Runes_set_and_slots_raised_on_either_side_are_kept(
        string shared,
        string local,
        string cloud,
        string merged
    ) =>
        Check<BlessingsSaveData>(
            (was, mine, theirs) => BlessingsSaveDataMerge.Merge(was, mine, theirs, (_, _) => TopTier),
            shared,
            local,
            cloud,
            merged
        );
}
