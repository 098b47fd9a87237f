/*
 * Opens and closes the close-up of one goddess and routes taps on her slots. Open stores the
 * shrine, shows her inventory and sends the camera to her; Arrive then reveals the slots and may
 * equip a rune. Goddess and Slots are read through the stored shrine, so they throw until the
 * first Open. A slot tap goes to the replace handler while that is active, and otherwise opens the
 * tooltip.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>One goddess close up: her five slots beside her shrine, and her runes below.</summary>
public sealed partial class GoddessDetailsController : UiNode
{
    private GoddessShrine? shrine;

    public GoddessDetailsController()
    {
        // A slot's index in this array is its slotId, and the same number indexes the saved slots,
        // so the order must not change.
        runeSlots =
        [
            .. Enumerable.Range(0, GoddessConfig.SlotCount).Select(slotId => new GoddessRuneSlot(this, slotId)),
        ];
        (slotTooltip, replaceHandler) = (new(this), new(this));
        Layout();
    }

    public GoddessShrine CurrentGoddessShrine => shrine ?? throw new InvalidOperationException("No goddess is open.");
    public GoddessConfig Goddess => CurrentGoddessShrine.Config;
    public SlotSaveData[] Slots => BlessingsManager.Saved.GetGoddessSaveData(Goddess.id).slots;

    private static BlessingsSectionController Section => BlessingsSectionController.Instance;
    private static RunesInventory Inventory => Section.Inventory;

    /// <summary>Given a rune, tries to equip it once the camera has arrived.</summary>
    public void Open(GoddessShrine goddess, RuneConfig? runeConfig)
    {
        // Set first, because the top bar and UpdateSlots below read Goddess through it.
        shrine = goddess;
        slotTooltip.Dismiss();
        replaceHandler.Initialize();
        InfoPopup.ForceClose();
        OpenInventory(goddess);
        Section.Environment.FocusGoddess(goddess, goddessTarget, () => Arrive(runeConfig));
        Section.LoadScreenTopBar(Close, BlessingsManager.GetGoddessTokenId(Goddess.id), EconomyCurrencies.hc);
        UpdateSlots();
    }

    public void Close()
    {
        var goddess = CurrentGoddessShrine;
        content.Active = false;
        goddess.SetFocus(false, updateSortingLayer: false);
        Inventory.Close();
        Section.LoadSectionTopBar();
        // The sorting layer and the return to the blessings wait for the camera's way back, which
        // is why SetFocus above leaves the layer alone. The callback uses the local, so it still
        // means this goddess if another is opened meanwhile.
        Section.Environment.ResetFocus(() =>
        {
            goddess.UpdateSortingLayer();
            Section.ReturnToBlessingsContext();
        });
        BlessingsManager.Saved.ClearNewRunesReceived(Goddess.id);
    }

    public void ReopenInventory() => OpenInventory(CurrentGoddessShrine);

    public void UpdateSlots() => Array.ForEach(runeSlots, slot => slot.Initialize());

    public void OnSlotClicked(GoddessRuneSlot slot)
    {
        if (!replaceHandler.IsActive)
            slotTooltip.Open(slot);
        else if (slot.IsUnlocked)
            replaceHandler.HandleSlotClick(slot);
        else
            Log.Info("THIS SLOT IS LOCKED!");
    }

    /// <summary>
    /// Passing false stops the animation on all slots; passing true starts it on unlocked ones
    /// only.
    /// </summary>
    public void AnimateSlotsForReplace(bool animate) =>
        Array.ForEach(runeSlots, slot => slot.AnimateReplace(animate && slot.IsUnlocked));

    public void OpenInfoPopup()
    {
        // Content is active only between the camera's arrival and Close, so the popup cannot open
        // during the flight.
        if (content.Active)
            InfoPopup.Open(Goddess);
    }

    protected override void OnEnable() => content.Active = false;

    protected override void OnDisable()
    {
        InfoPopup.ForceClose();
        // No camera callback follows here, so the sorting layer is updated at once. The shrine is
        // null if no goddess was ever opened.
        shrine?.SetFocus(false, updateSortingLayer: true);
    }

    private void OpenInventory(GoddessShrine goddess) =>
        Inventory.Open(
            Height - inventoryTarget.Height,
            RuneTooltipData.WithButton("equip", EquipRune),
            new(InventoryFilter.Goddesses, [goddess.Config.id])
        );

    private void Arrive(RuneConfig? runeToEquip)
    {
        content.Active = true;
        // The slots appear one after another: slot 3 starts after 0.09 seconds and is fully
        // visible at 0.24.
        foreach (var slot in runeSlots)
            slot.Fade(1, 0.15f).From(0).Delay(0.03f * slot.SlotId);
        // EquipRune needs the rune's tile, whose position is where the flight begins. If the
        // inventory has no such tile, nothing is equipped.
        if (runeToEquip is not null && Inventory.FindFirstRuneElement(runeToEquip.id) is { } element)
            EquipRune(element);
    }
}
