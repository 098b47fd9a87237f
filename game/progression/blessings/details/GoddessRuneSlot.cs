/*
 * Shows one slot of the controller's current goddess and passes taps on it back to the controller.
 * State and NextCost are read anew at each access, while the visible parts and IsUnlocked change
 * only in Initialize, which must therefore run again after the slot's data or the goddess changes.
 * Initialize sets the shared parts first, then shows the slot as locked, holding a rune or empty.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>One of a goddess's five slots in her details: its tier, and its rune or its lock.</summary>
public sealed partial class GoddessRuneSlot : Button
{
    private readonly GoddessDetailsController controller;

    public GoddessRuneSlot(GoddessDetailsController controller, int slotId)
    {
        (this.controller, SlotId) = (controller, slotId);
        this.OnTap(() => controller.OnSlotClicked(this));
        Layout();
    }

    public int SlotId { get; }
    /// <summary>
    /// Copied from the state by Initialize, so it can lag behind State.unlocked, as it does while
    /// the unlock animation plays.
    /// </summary>
    public bool IsUnlocked { get; private set; }
    public float IconSize => slotIcon.Width;
    public Vector2 SlotPosition => socket.Position;
    public UiNode ButtonRT => this;

    /// <summary>
    /// SlotId must be a valid index into the controller's slots. NextCost is more lenient about the
    /// goddess's config and gives null when that has no entry for this slot.
    /// </summary>
    public SlotSaveData State => controller.Slots[SlotId];

    /// <summary>The price of unlocking it, or else of raising it. None at its last tier.</summary>
    public List<OrvelResource>? NextCost => controller.Goddess.slots.ElementAtOrDefault(SlotId)?.NextCost(State);

    public void Initialize()
    {
        flashVfxImage.Active = false;
        // Also ends a wobble in progress, so updating a slot while the player is choosing one
        // stops its cue.
        AnimateReplace(false);
        var state = State;
        IsUnlocked = state.unlocked;
        levelLabel.Text = RuneIcon.TierText(state.tier);
        levelContainer.Color = BlessingsManager.GetRuneTierColor(state.tier);
        (runeContainer.Active, lockedContainer.Active) = (IsUnlocked, !IsUnlocked);
        background.Color = IsUnlocked ? Palette.Cream : LockedColor;
        slotIcon.Sprite = BlessingsManager.GetGoddessSlotIcon(controller.Goddess.id);
        // The badge means that the next step can be paid for now. At the last tier the cost is
        // null, so the badge stays off.
        notification.Active = NextCost is { } cost && BlessingsManager.HasEnoughResources(cost);
        // The lock is tested first, so a rune is looked up only for an unlocked slot. An id that
        // finds no config is shown as an empty slot.
        if (!IsUnlocked)
            ShowWithoutRune("slot_locked", "slot_locked_message");
        else if (BlessingsManager.GetRuneById(state.runeId) is { } rune)
            Show(rune);
        else
            ShowEmpty();
    }

    private void ShowEmpty() => ShowWithoutRune("slot", "slot_empty");

    private void ShowWithoutRune(string titleKey, string descriptionKey)
    {
        // Only the rune's own icon is hidden. In an unlocked slot runeContainer stays on, so the
        // goddess's slot icon still shows where a rune would go.
        runeIcon.Active = false;
        slotTitleLabel.Text = $"{GetTranslation(titleKey)} {SlotId}";
        slotDescriptionLabel.Key = descriptionKey;
    }

    private void Show(RuneConfig rune)
    {
        runeIcon.ShowRune(rune).Active = true;
        (slotTitleLabel.Key, slotDescriptionLabel.Key) = (rune.nameId, rune.descriptionId);
    }
}
