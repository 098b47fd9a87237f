/*
 * Holds a rune picked from the inventory until the player chooses a slot or cancels. Open stores
 * the rune, starts the slots' wobble and slides this panel up as the inventory closes.
 * HandleSlotClick tests the chosen slot and hands the rune to the controller, and both that path
 * and cancelling reopen the inventory and end in Close. A choice is under way exactly while
 * targetRune is set.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>Takes the inventory's place with the rune in hand, while the player chooses a slot for it.</summary>
public sealed partial class ReplaceHandler : BottomSheet
{
    private readonly GoddessDetailsController controller;
    private RuneConfig? targetRune;

    public ReplaceHandler(GoddessDetailsController controller)
    {
        this.controller = controller;
        Layout();
    }

    public bool IsActive => targetRune is not null;

    /// <summary>
    /// Drops the rune and hides the panel at once, without a slide. Unlike Close, it leaves the
    /// slots' wobble alone.
    /// </summary>
    public void Initialize() => (targetRune, Active) = (null, false);

    public void Open(RuneElement element)
    {
        var inventory = BlessingsSectionController.Instance.Inventory;
        targetRune = element.Config;
        controller.AnimateSlotsForReplace(true);
        runeIcon.ShowRune(targetRune);
        (runeNameLabel.Key, runeDescriptionLabel.Key) = (targetRune.nameId, targetRune.descriptionId);
        // The inventory slides shut rather than vanishing, so its height can still be read on the
        // next lines and this panel rises to match it.
        inventory.Close();
        offer.Height = inventory.CurrentHeight - Margins;
        AnimateIn(inventory.CurrentHeight);
    }

    public void HandleSlotClick(GoddessRuneSlot slot)
    {
        // After a refusal the rune stays in hand and the panel stays open, so the player can try
        // another slot.
        if (targetRune is not { } rune || !TryEquipRuneInSlot(slot.SlotId, rune))
            return;
        controller.ReopenInventory();
        // The icon's position is read before Close starts to slide the panel away, while it is
        // still where the player sees the rune.
        controller.AddRuneToSlot(rune, slot.SlotId, runeIcon.Position);
        Close();
    }

    public void Close()
    {
        controller.AnimateSlotsForReplace(false);
        targetRune = null;
        AnimateOut();
    }

    private bool TryEquipRuneInSlot(int slotId, RuneConfig runeConfig)
    {
        // A slot takes runes up to its own tier: one at tier 1 accepts tiers 0 and 1 and refuses
        // 2. The tier is tested first, so a rune that fails both tests gets the message about
        // upgrading.
        var objection =
            controller.Slots[slotId].tier < runeConfig.tier ? "goddess_upgrade_target_slot"
            : controller.AnySlotContainsRuneOfSameType(runeConfig.id, slotId) ? "goddess_same_rune_type"
            : null;
        if (objection is not null)
            controller.InfoMessage.Show(GetTranslation(objection));
        return objection is null;
    }

    // The panel can still be tapped while it slides away.
    private void CancelReplace()
    {
        // Placing the rune or cancelling has already cleared targetRune, so a late tap can't
        // reopen the inventory a second time.
        if (!IsActive)
            return;
        controller.ReopenInventory();
        Close();
    }
}
