/*
 * Shows a rune's name, goddess, tier and description, with a button whose label, action and
 * condition come from the caller's RuneTooltipData. The same labels and button are refilled at
 * each opening. Open fills them first and then passes the element's position to the base class,
 * which places the tooltip.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

/// <summary>Says what a rune does, and offers whatever the open screen can do with it.</summary>
public sealed class RuneTooltip : BaseTooltip
{
    private readonly Label nameLabel = new(Fonts.Heading);
    private readonly Label goddessLabel = new(Fonts.Small.In(Palette.Faint));
    private readonly Label tierLabel = new(Fonts.Small);
    private readonly Box tierPill = Kit.Pill();
    private readonly Label descriptionLabel = new(Fonts.Body.Sized(36));
    private readonly KitButton button = new KitButton(ButtonStyle.Primary).Sized(340, 116);

    public RuneTooltip()
        : base(spacing: 16) =>
        content.With(
            nameLabel,
            Kit.Row(20, goddessLabel, Kit.Row(0, tierLabel).Padded(new(24, 6)).On(tierPill)),
            descriptionLabel.Wide(InnerWidth),
            button
        );

    /// <summary>
    /// Null until the first successful Open. It refers to a tile, and the inventory reuses tiles
    /// for other runes, so its Config may change once the list is rebuilt.
    /// </summary>
    public RuneElement InspectedElement { get; private set; } = null!;

    public void Open(RuneElement element, RuneTooltipData runeTooltipData)
    {
        if (!AllowOpen(element.ButtonRT))
            return;
        InspectedElement = element;
        var rune = element.Config;
        (nameLabel.Key, descriptionLabel.Key) = (rune.nameId, rune.descriptionId);
        goddessLabel.Text = BlessingsManager.GetGoddessName(rune.goddessId);
        tierLabel.Text = RuneIcon.TierText(rune.tier);
        tierPill.Color = BlessingsManager.GetRuneTierColor(rune.tier);

        button.Active = runeTooltipData.buttonActive;
        button.Caption.Key = runeTooltipData.buttonLabelId;
        // The condition is asked once, at opening, so a later change doesn't reach the button.
        // Without a condition the button is enabled.
        button.Interactable = runeTooltipData.isButtonInteractable?.Invoke() ?? true;
        // The button outlives each opening, so its action is set anew from the current data. The
        // callback runs before Dismiss, while the tooltip is still open on that element.
        button.SetOnClick(() =>
        {
            runeTooltipData.buttonCallback?.Invoke(InspectedElement);
            Dismiss();
        });
        // Half the element's height less 10, so the offset follows its size: a tile 150 high gives
        // 65.
        yDiff = element.Height / 2 - 10;
        Open(element.Position);
    }
}
