namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

// A rune moves and is saved at once. Its flight only shows that, so leaving halfway loses nothing. A slot only says
// where one of the runes the player owns sits, so neither equipping nor taking out spends or gives one.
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

    /// <summary>Only a loose rune goes in, as the one in hand may have gone to a slot or a craft on another computer.</summary>
    public void AddRuneToSlot(RuneConfig rune, int slotId, Vector2 runeOrigin)
    {
        if (BlessingsManager.GetLooseRuneCount(rune.id) < 1)
        {
            Inventory.RefreshRunes(completeRefresh: true);
            return;
        }
        RemoveRuneFromSlot(slotId);
        Section.EnableInput(false);
        BlessingsManager.Saved.AddRuneToGoddess(Goddess.id, rune.id, slotId);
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
