using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Blessings;

/// <summary>
/// How the shrines of two computers join: every slot unlocked or raised on either, in each slot the rune that was set
/// or taken out last, the day's recoveries of both, and the marks of runes that neither has looked at yet. The runes
/// themselves are the economy's, so a slot's rune moves one and never makes or loses one.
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
            var (wasSlot, mySlot, theirSlot) = (
                was.ElementAtOrDefault(slotId),
                mine.ElementAtOrDefault(slotId),
                theirs.ElementAtOrDefault(slotId)
            );
            // A side that lacks a slot which the shared version has changed nothing in it, as a computer's share that
            // never touched it: what the other side changed counts on top of an empty slot, and not its whole tier.
            slots[slotId] =
                (mySlot is null || theirSlot is null) && wasSlot is null
                    ? mySlot ?? theirSlot ?? new()
                    : Merge(wasSlot ?? new(), mySlot ?? new(), theirSlot ?? new(), topTier(slotId));
        }
        return new() { animatedUnlock = local.animatedUnlock || cloud.animatedUnlock, slots = slots };
    }

    // Of two slots filled or emptied apart, the later stands. Where they say the same moment, as slots filled before
    // they kept one do, this computer's stands, unless it took the rune out.
    private static SlotSaveData Merge(SlotSaveData shared, SlotSaveData local, SlotSaveData cloud, int? topTier)
    {
        var later =
            local.runeMoment == cloud.runeMoment ? null
            : local.runeMoment > cloud.runeMoment ? local
            : cloud;
        return new()
        {
            runeId =
                later?.runeId
                ?? Changed(
                    shared.runeId,
                    local.runeId,
                    cloud.runeId,
                    static (mine, theirs) => mine == RuneConfig.None ? theirs : mine
                ),
            runeMoment = Later(local.runeMoment, cloud.runeMoment),
            tier = Count(shared.tier, local.tier, cloud.tier, max: topTier ?? int.MaxValue),
            unlocked = local.unlocked || cloud.unlocked,
        };
    }
}
