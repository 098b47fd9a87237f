using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.LiveOps;

public sealed class ShopSaveDataMergeTests : MergeTableTests
{
    [Theory]
    // Both bought one offer, and each another: every purchase counts.
    [InlineData(
        "{'elements':{'1':[{'id':10,'repeatCount':2,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':10,'repeatCount':2,'collectedCount':2},{'id':11,'repeatCount':2,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':10,'repeatCount':2,'collectedCount':3}],'2':[{'id':20,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':10,'repeatCount':2,'collectedCount':4},{'id':11,'repeatCount':2,'collectedCount':1}],'2':[{'id':20,'collectedCount':1}]}}"
    )]
    // One reached the offer's limit and started its cooldown: the later cooldown holds for both.
    [InlineData(
        "{'elements':{'1':[{'id':10,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':3,'endOfCooldown':'2026-03-02T10:00:00Z'}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':2}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':4,'endOfCooldown':'2026-03-02T10:00:00Z'}]}}"
    )]
    // Once the cooldown that the shared version waited for is over, the purchases of both count from 0 again.
    [InlineData(
        "{'elements':{'1':[{'id':10,'collectedCount':3,'endOfCooldown':'2026-03-02T10:00:00Z'}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':2}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':3}]}}"
    )]
    // Only one side is past it: the other side's purchases were of the window before, and stay with it.
    [InlineData(
        "{'elements':{'1':[{'id':10,'collectedCount':3,'endOfCooldown':'2026-03-02T10:00:00Z'}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':3,'endOfCooldown':'2026-03-02T10:00:00Z'}]}}",
        "{'elements':{'1':[{'id':10,'collectedCount':1}]}}"
    )]
    // A later repetition of a window wins, with its pick and its offers.
    [InlineData(
        "{'sections':{'1':{'repeatCount':1,'activeElements':[1,2]}},'elements':{'1':[{'id':1,'repeatCount':1,'collectedCount':1}]}}",
        "{'sections':{'1':{'repeatCount':1,'activeElements':[1,2]}},'elements':{'1':[{'id':1,'repeatCount':1,'collectedCount':2}]}}",
        "{'sections':{'1':{'repeatCount':2,'activeElements':[3]}},'elements':{'1':[{'id':1,'repeatCount':2,'collectedCount':1}]}}",
        "{'sections':{'1':{'repeatCount':2,'activeElements':[3]}},'elements':{'1':[{'id':1,'repeatCount':2,'collectedCount':1}]}}"
    )]
    // Within one, a pick is drawn once: where each drew its own, this side's stands, unless the other refreshed it.
    [InlineData(
        "{'sections':{'1':{},'2':{'activeElements':[5]},'3':{}}}",
        "{'sections':{'1':{'activeElements':[1,2]},'2':{'activeElements':[5]},'3':{}}}",
        "{'sections':{'1':{'activeElements':[3,4]},'2':{'refreshEndOfCooldown':'2026-03-02T10:00:00Z'},'3':{'activeElements':[6]},'4':{}}}",
        "{'sections':{'1':{'activeElements':[1,2]},'2':{'refreshEndOfCooldown':'2026-03-02T10:00:00Z'},'3':{'activeElements':[6]},'4':{}}}"
    )]
    // Odd versions: parts missing on one side, offers without an entry.
    [InlineData(
        "{}",
        "{'sections':null,'elements':{'1':[null,{'id':1,'collectedCount':1}]}}",
        "{'elements':{'1':[{'id':1,'collectedCount':-1}],'2':null}}",
        "{'sections':null,'elements':{'1':[{'id':1,'collectedCount':0}]}}"
    )]
    public void Purchases_of_both_sides_count_within_one_window_and_a_later_window_wins(
        string shared,
        string local,
        string cloud,
        string merged
    ) => Check<ShopSaveData>(ShopSaveDataMerge.Merge, shared, local, cloud, merged);
}
