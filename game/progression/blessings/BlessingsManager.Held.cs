namespace Tallowfen.Velmora.Blessings;

// A rune that the player owns is a currency, whose balance counts it wherever it sits; a slot only says where one of
// them is, and the loose ones are what the slots leave. So a join of two computers' slots never makes or loses a rune.
// Where it leaves one in more slots than there are of it, or a family twice at one goddess, the slot set earlier
// gives way, by a rule that reads only the records, so that every computer that holds them saves the same.
public static partial class BlessingsManager
{
    private static readonly Dictionary<int, int> heldRunes = [];

    /// <summary>How many of a rune the player owns and has not put in a slot.</summary>
    public static int GetLooseRuneCount(int runeId)
    {
        var held = 0;
        foreach (var heldId in EquippedRuneIds())
            held += heldId == runeId ? 1 : 0;
        return Loose(Owned(runeId), held);
    }

    private static long Owned(int runeId) => EconomyManager.Instance.GetBalance(GetRuneNameById(runeId));

    private static int Loose(long owned, int held) => int.CreateSaturating(Math.Max(0, owned - held));

    /// <summary>How many slots hold each rune. The next call refills the same map.</summary>
    private static Dictionary<int, int> HeldRunes()
    {
        heldRunes.Clear();
        foreach (var runeId in EquippedRuneIds())
            heldRunes[runeId] = heldRunes.GetValueOrDefault(runeId) + 1;
        return heldRunes;
    }

    private static bool AnyGoddessHasRuneEquiped(int runeId) => EquippedRuneIds().Contains(runeId);

    // Asked for every enemy that appears: a goddess who was never written has no rune, and is not made up.
    private static IEnumerable<int> EquippedRuneIds()
    {
        foreach (var goddess in config.goddesses)
        {
            if (!Saved.HasGoddess(goddess.id))
                continue;
            foreach (var slot in Saved.GetGoddessSaveData(goddess.id).slots)
            {
                if (slot.runeId != RuneConfig.None)
                    yield return slot.runeId;
            }
        }
    }

    /// <summary>
    /// Holds each rune in one place: a goddess holds one rune of a family, in the slot set last, and a rune sits in no
    /// more slots than the player owns of it, the ones set last. Runes that the content doesn't define are passed over.
    /// </summary>
    private static void HoldRunes()
    {
        var filled = new List<(int Goddess, int Order, int SlotId, DateTime Moment, RuneConfig Rune)>();
        foreach (var (order, goddess) in config.goddesses.Index())
        {
            if (!Saved.HasGoddess(goddess.id))
                continue;
            foreach (var (slotId, slot) in Saved.GetGoddessSaveData(goddess.id).slots.Index())
            {
                if (GetRuneById(slot.runeId) is { } rune)
                    filled.Add((goddess.id, order, slotId, slot.runeMoment, rune));
            }
        }
        var kept = new List<(int Goddess, RuneConfig Rune)>();
        foreach (var slot in filled.OrderByDescending(slot => slot.Moment).ThenBy(slot => (slot.Order, slot.SlotId)))
        {
            var isFamilyHeld = kept.Exists(other => other.Goddess == slot.Goddess && AreRelated(other.Rune, slot.Rune));
            if (isFamilyHeld || kept.Count(other => other.Rune.id == slot.Rune.id) >= Owned(slot.Rune.id))
            {
                Log.Info(
                    $"Rune {slot.Rune.id} in slot {slot.SlotId} of goddess {slot.Goddess} gives way to one set later."
                );
                Saved.GiveWay(slot.Goddess, slot.SlotId);
            }
            else
                kept.Add((slot.Goddess, slot.Rune));
        }
    }

    // Of one family either way round, as a file may give two runes one higher one.
    private static bool AreRelated(RuneConfig one, RuneConfig other) =>
        GetRuneUpgradeTree(one.id).Contains(other.id) || GetRuneUpgradeTree(other.id).Contains(one.id);

    /// <summary>
    /// A slot filled before slots said where an owned rune sits holds a rune that was spent as it went in. It is owned
    /// again, once however many computers find the slot so, and the slot is dated now.
    /// </summary>
    private static void OwnRunesOfOldSlots()
    {
        foreach (var goddess in config.goddesses)
        {
            if (!Saved.HasGoddess(goddess.id))
                continue;
            foreach (var (slotId, slot) in Saved.GetGoddessSaveData(goddess.id).slots.Index())
            {
                if (slot.runeMoment != default || GetRuneById(slot.runeId) is not { } rune)
                    continue;
                EconomyManager.Instance.Give(
                    CreateRuneResource(rune.id, 1),
                    actionKey: $"rune owned {goddess.id} {slotId} {rune.id}"
                );
                Saved.DateOldSlot(goddess.id, slotId);
            }
        }
    }

    // At the start the shrines and the balances are read after the take-in, from what it stored.
    private static void OnTakenIn()
    {
        if (isInitialized)
            HoldRunes();
    }
}
