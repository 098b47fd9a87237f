namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

public enum InventoryFilter
{
    None,
    Goddesses,
    Rarities,
}

/// <summary>Which runes the inventory lists: the ids are goddess ids or tiers.</summary>
public readonly record struct FilterData(InventoryFilter filter, int[] ids)
{
    public bool Takes(RuneConfig rune) =>
        filter switch
        {
            InventoryFilter.Goddesses => ids.Contains(rune.goddessId),
            InventoryFilter.Rarities => ids.Contains(rune.tier),
            _ => true,
        };
}

/// <summary>What a tap on a rune offers. The default offers nothing.</summary>
public readonly record struct RuneTooltipData(
    bool enabled,
    bool buttonActive = false,
    string? buttonLabelId = null,
    Action<RuneElement>? buttonCallback = null,
    Func<bool>? isButtonInteractable = null
)
{
    public static RuneTooltipData WithButton(string key, Action<RuneElement> action, Func<bool>? isAllowed = null) =>
        new(enabled: true, buttonActive: true, key, action, isAllowed);
}
