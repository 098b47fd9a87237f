using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Blessings;

/// <summary>
/// How the shrines of two computers join: every slot unlocked or raised on either, each rune that either set or took
/// out, the day's recoveries of both, and the marks of runes that neither has looked at yet.
/// </summary>
public static class BlessingsSaveDataMerge
{
    /// <summary>topTier gives a slot's highest tier, by goddess and slot, or none while the shrines are not read yet.</summary>
    public static BlessingsSaveData Merge(
        BlessingsSaveData shared,
        BlessingsSaveData local,
        BlessingsSaveData cloud,
        Func<int, int, int?> topTier
    )
    {
        var (recoveries, day) = CountInPeriod(
            (shared.recoverRunesPurchases, shared.recoverRunesPurchasesReset),
            (local.recoverRunesPurchases, local.recoverRunesPurchasesReset),
            (cloud.recoverRunesPurchases, cloud.recoverRunesPurchasesReset)
        );
        return new()
        {
            wasFirstTimeOpened = local.wasFirstTimeOpened || cloud.wasFirstTimeOpened,
            wasFirstTimeCrafting = local.wasFirstTimeCrafting || cloud.wasFirstTimeCrafting,
            recoverRunesPurchases = recoveries,
            recoverRunesPurchasesReset = day,
            newRunesReceived = Set(shared.newRunesReceived, local.newRunesReceived, cloud.newRunesReceived),
            goddesses = Entries<int, GoddessSaveData>(
                shared.goddesses,
                local.goddesses,
                cloud.goddesses,
                (goddessId, was, mine, theirs) => Merge(was, mine, theirs, slotId => topTier(goddessId, slotId))
            ),
        };
    }

    private static GoddessSaveData Merge(
        GoddessSaveData? shared,
        GoddessSaveData local,
        GoddessSaveData cloud,
        Func<int, int?> topTier
    )
    {
        var (was, mine, theirs) = (shared?.slots ?? [], local.slots ?? [], cloud.slots ?? []);
        var slots = new SlotSaveData[Math.Max(mine.Length, theirs.Length)];
        for (var slotId = 0; slotId < slots.Length; slotId++)
        {
            var (mySlot, theirSlot) = (mine.ElementAtOrDefault(slotId), theirs.ElementAtOrDefault(slotId));
            slots[slotId] =
                mySlot is null || theirSlot is null
                    ? mySlot ?? theirSlot ?? new()
                    : Merge(was.ElementAtOrDefault(slotId) ?? new(), mySlot, theirSlot, topTier(slotId));
        }
        return new() { animatedUnlock = local.animatedUnlock || cloud.animatedUnlock, slots = slots };
    }

    // A slot that both filled, each with a rune of its own, keeps this computer's; one set beats one taken out.
    private static SlotSaveData Merge(SlotSaveData shared, SlotSaveData local, SlotSaveData cloud, int? topTier) =>
        new()
        {
            runeId = Changed(
                shared.runeId,
                local.runeId,
                cloud.runeId,
                static (mine, theirs) => mine == RuneConfig.None ? theirs : mine
            ),
            tier = Count(shared.tier, local.tier, cloud.tier, max: topTier ?? int.MaxValue),
            unlocked = local.unlocked || cloud.unlocked,
        };
}
