/*
 * Places loose runes in the slots of each unlocked goddess's shrine. TendToShrines asks NextChore
 * for one step at a time, performs it and waits for input to return, because each step changes the
 * slots, runes and resources that the next choice depends on. A null chore means that nothing more
 * can be done for that goddess.
 */
namespace Tallowfen.Harness;

public sealed partial class Campaign
{
    private static BlessingsSectionController Grove => BlessingsSectionController.Instance;

    /// <summary>Puts the best loose runes to use, opening and raising slots for them where that can be paid for.</summary>
    private void TendToShrines()
    {
        foreach (var goddess in BlessingsManager.GetAllGoddesses())
        {
            // Asking for a chore before opening the page spares the visit when there is nothing to
            // do.
            if (!goddess.IsUnlocked() || NextChore(goddess) is null)
                continue;
            game.OpenBlessings();
            game.WaitUntil(() => Grove.CurrentContext == BlessingsContext.Blessings && Grove.InputEnabled);
            game.TapShrine(goddess.id);
            while (NextChore(goddess) is { } chore)
            {
                chore();
                game.WaitUntil(() => Grove.InputEnabled);
            }
        }
    }

    private Action? NextChore(GoddessConfig goddess)
    {
        var slots = BlessingsManager.Saved.GetGoddessSaveData(goddess.id).slots;
        var loose = BlessingsManager
            .GetRunesInInventory()
            .Where(held => held.Value > 0 && held.Key.goddessId == goddess.id)
            .Select(held => held.Key)
            .OrderByDescending(rune => rune.tier);
        foreach (var rune in loose)
        {
            // A shrine takes one rune of a family.
            var family = BlessingsManager.GetRuneUpgradeTree(rune.id);
            // Without a slot of the same family, the weakest content loses its place: an empty
            // slot counts as -1, so it goes before a tier 0 rune. Ties prefer an unlocked slot,
            // then the one of the highest tier.
            var slot =
                Array.Find(slots, slot => family.Contains(slot.runeId))
                ?? slots.MinBy(slot => (TierIn(slot), !slot.unlocked, -slot.tier))!;
            var slotId = Array.IndexOf(slots, slot);
            if (TierIn(slot) >= rune.tier)
                continue;
            if (slot.unlocked && slot.tier >= rune.tier)
                return () => Equip(rune, slotId);
            // One unlock or level is bought per chore, so a slot may need several before the rune
            // fits. If the cost can't be met, the next lower rune is tried.
            if (goddess.slots[slotId].NextCost(slot) is { } cost && BlessingsManager.HasEnoughResources(cost))
                return () => game.UseSlot(slotId, slot.unlocked ? "level_up" : "unlock");
        }
        return null;

        static int TierIn(SlotSaveData slot) => BlessingsManager.GetRuneById(slot.runeId)?.tier ?? -1;
    }

    private void Equip(RuneConfig rune, int slotId)
    {
        game.UseRune(rune.id);
        if (Scenes.Find<ReplaceHandler>() is { IsActive: true })
            game.Tap($"slot_{slotId}");
    }
}
