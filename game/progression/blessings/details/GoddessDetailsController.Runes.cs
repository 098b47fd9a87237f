namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

// A rune changes hands and is saved at once. Its flight only shows that, so leaving halfway loses nothing.
public sealed partial class GoddessDetailsController
{
    private const float FlightTime = 0.5f;

    /// <summary>Puts the rune in the lowest free slot that holds it, or has the player choose one.</summary>
    public void EquipRune(RuneElement element)
    {
        var rune = element.Config;
        var fitting = runeSlots.Where(slot => slot.State.tier >= rune.tier).ToList();
        var chosen = fitting
            .Where(slot => slot.State is { unlocked: true, runeId: RuneConfig.None })
            .MinBy(slot => slot.State.tier);
        if (fitting.Count == 0)
            InfoMessage.Show(GetTranslation("goddess_upgrade_slots"));
        else if (chosen is null || AnySlotContainsRuneOfSameType(rune.id, ignoreSlotId: -1))
            replaceHandler.Open(element);
        else
            AddRuneToSlot(rune, chosen.SlotId, element.Position);
    }

    public bool AnySlotContainsRuneOfSameType(int runeId, int ignoreSlotId)
    {
        var family = BlessingsManager.GetRuneUpgradeTree(runeId);
        return Slots
            .Where((slot, slotId) => slotId != ignoreSlotId && slot.unlocked)
            .Any(slot => family.Contains(slot.runeId));
    }

    public void AddRuneToSlot(RuneConfig rune, int slotId, Vector2 runeOrigin)
    {
        var price = BlessingsManager.CreateRuneResource(rune.id, 1);
        if (!EconomyManager.Instance.CanAfford(price))
        {
            Inventory.RefreshRunes(completeRefresh: true);
            return;
        }
        RemoveRuneFromSlot(slotId);
        Section.EnableInput(false);
        EconomyManager.Instance.PayFor(
            [price],
            () => BlessingsManager.Saved.AddRuneToGoddess(Goddess.id, rune.id, slotId)
        );
        Inventory.RefreshRunes(completeRefresh: true);
        LogRuneEquiped(rune.id);

        var slot = runeSlots[slotId];
        Inventory.PlayRuneParticle(
            rune,
            FlightTime,
            runeOrigin,
            slot.SlotPosition,
            RunesInventory.RuneSize,
            slot.IconSize
        );
        StartRoutine(Landing("RuneEquiped", ShowSlots));
    }

    public void RemoveRuneFromSlot(int slotId)
    {
        var runeId = Slots[slotId].runeId;
        if (runeId == RuneConfig.None)
            return;
        Section.EnableInput(false);
        // Given back while the slot still holds it, or it would be marked as new.
        EconomyManager.Instance.Give(BlessingsManager.CreateRuneResource(runeId, 1));
        BlessingsManager.Saved.RemoveRuneFromGoddess(Goddess.id, slotId);
        LogRuneUnequiped(runeId);
        ShowSlots();

        var slot = runeSlots[slotId];
        var bag = inventoryTarget.Position - new Vector2(0, inventoryTarget.Height + 100);
        if (BlessingsManager.GetRuneById(runeId) is { } rune)
            Inventory.PlayRuneParticle(
                rune,
                FlightTime,
                slot.SlotPosition,
                bag,
                slot.IconSize,
                RunesInventory.RuneSize
            );
        StartRoutine(Landing("RuneUnequiped"));
    }

    /// <summary>Sends an analytics event about one of this goddess's runes or slots.</summary>
    public void Report(string eventName, int id, params EventParameter[] more) =>
        AnalyticsManager.Send(
            eventName,
            [
                new("current_stage", StagesManager.Instance.GetLastStageUnlocked()),
                new("id", id),
                new("goddess", Goddess.id),
                .. more,
            ]
        );

    private void LogRuneEquiped(int runeId) => Report("equip_rune", runeId);

    private void LogRuneUnequiped(int runeId) => Report("unequip_rune", runeId);

    private void ShowSlots()
    {
        CurrentGoddessShrine.Refresh();
        UpdateSlots();
    }

    private static IEnumerator Landing(string sound, Action? landed = null)
    {
        yield return Wait.Seconds(FlightTime);
        Audio.Play(sound);
        Inventory.RefreshRunes(completeRefresh: true);
        landed?.Invoke();
        Section.EnableInput(true);
    }
}
