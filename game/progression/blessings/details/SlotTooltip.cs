/*
 * Describes the tapped slot, offers the actions its state allows and carries out the one chosen.
 * Open rebuilds the buttons every time from the slot's state and next cost. Unlocking and raising
 * go through TryPay and, once paid, are reported, animated on the slot and followed by closing the
 * tooltip, while taking a rune out goes straight to the controller. The actions use InspectedSlot,
 * which must still be the slot that the buttons were made for.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>Says which runes a slot holds, and offers to unlock it, raise it or take its rune out.</summary>
public sealed class SlotTooltip : BaseTooltip
{
    private static readonly Color UnlockColor = Palette.Green;
    private static readonly Color LevelUpColor = Palette.Green;
    private static readonly Color UnequipColor = Palette.Red;
    private static readonly Color DisabledColor = Palette.Grey;

    private readonly GoddessDetailsController controller;
    private readonly Label titleLabel = new(Fonts.Heading);
    private readonly Label descriptionLabel = new(Fonts.Body.Sized(36));
    private readonly Row buttonsLayout = new(20);

    public SlotTooltip(GoddessDetailsController controller)
        : base(width: 800)
    {
        (this.controller, yDiff) = (controller, 56);
        content.With(titleLabel, descriptionLabel.Wide(InnerWidth), buttonsLayout);
    }

    /// <summary>
    /// Null until the first successful Open, in spite of its type, so SlotId and the button actions
    /// depend on that having happened.
    /// </summary>
    public GoddessRuneSlot InspectedSlot { get; private set; } = null!;

    private int SlotId => InspectedSlot.SlotId;

    public void Open(GoddessRuneSlot slot)
    {
        // A refused opening leaves InspectedSlot and the buttons as they were, so they still
        // belong together.
        if (!AllowOpen(slot.ButtonRT))
            return;
        InspectedSlot = slot;
        var state = slot.State;
        titleLabel.Text = RuneIcon.TierText(state.tier, "slot_tier");
        descriptionLabel.Text = WithTier("goddess_equip_up_to", state.tier);

        buttonsLayout.DestroyChildren();
        // AddButton turns the row on again. An empty slot at its last tier gets no button, so its
        // row stays hidden.
        buttonsLayout.Active = false;
        if (state is { unlocked: true, runeId: not RuneConfig.None })
            AddButton("unequip", UnequipColor, UnequipRune);
        // Null means that there is nothing left to buy. The list read here serves both for the
        // price shown and for the payment.
        if (slot.NextCost is { } cost)
        {
            if (state.unlocked)
            {
                // The new tier is worked out on the tap, before TryPay changes the slot, so
                // raising tier 2 reports 3 even if the state object is updated in place.
                AddButton("level_up", LevelUpColor, () => TryLevelUp(cost, state.tier + 1), cost);
                descriptionLabel.Text += "\n" + WithTier("goddess_level_up_to_equip", state.tier + 1);
            }
            else
                AddButton("unlock", UnlockColor, () => TryUnlock(cost), cost);
        }
        Open(slot.SlotPosition);
    }

    /// <summary>
    /// Tiers count from 0 and are shown from 1. For a slot at tier 0 the first line says 1, and the
    /// level-up line, given tier 1, says 2.
    /// </summary>
    private static string WithTier(string key, int tier) => GetTranslation(key).Replace("{X}", (tier + 1).ToString());

    private void AddButton(string localizationId, Color color, Action callback, List<OrvelResource>? cost = null)
    {
        // A button without a cost counts as affordable. One the player can't pay for is only
        // greyed and still takes taps, because TryPay answers those by opening the shop.
        var isAffordable = cost is null || BlessingsManager.HasEnoughResources(cost);
        buttonsLayout.Active = true;
        buttonsLayout.Add(
            new SlotTooltipButton(localizationId, isAffordable ? color : DisabledColor, cost ?? []).OnTap(callback)
        );
    }

    private void TryUnlock(List<OrvelResource> cost)
    {
        if (!TryPay(cost, "blessings_slot_unlock", BlessingsManager.Saved.UnlockSlot))
            return;
        LogSlotUnlocked();
        InspectedSlot.AnimateUnlock();
        Dismiss();
    }

    /// <summary>
    /// The level is used only for the report. LevelUpSlot is given the goddess and the slot, not a
    /// target tier.
    /// </summary>
    private void TryLevelUp(List<OrvelResource> cost, int toLevel)
    {
        if (!TryPay(cost, "blessings_slot_level_up", BlessingsManager.Saved.LevelUpSlot))
            return;
        LogSlotLevelUp(toLevel);
        InspectedSlot.AnimateLevelUp();
        Dismiss();
    }

    /// <summary>What is bought is saved before its price. A player who is short is sent to the shop.</summary>
    private bool TryPay(List<OrvelResource> cost, string requestId, Action<int, int> changeSlot)
    {
        // The balance is tested first, so PayFor isn't called for a player who is short. If either
        // step fails the shop opens and false tells the caller to skip the report, the animation
        // and the dismissal.
        if (
            BlessingsManager.HasEnoughResources(cost)
            && EconomyManager.Instance.PayFor(cost, () => changeSlot(controller.Goddess.id, SlotId), requestId)
        )
            return true;
        ShopManager.OpenShop();
        ResetClick();
        return false;
    }

    private void LogSlotUnlocked() => controller.Report("slot_unlocked", SlotId);

    private void LogSlotLevelUp(int level) =>
        controller.Report("slot_levelup", SlotId, new EventParameter("level", level));

    private void UnequipRune()
    {
        controller.RemoveRuneFromSlot(SlotId);
        Dismiss();
    }
}
