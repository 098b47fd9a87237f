namespace Tallowfen.Velmora.Rewards;

/// <summary>Says what a resource is for.</summary>
public sealed class CurrencyItemTooltip : BaseTooltip
{
    private readonly Label descriptionLabel;

    public CurrencyItemTooltip() => descriptionLabel = content.Add(new Label(Fonts.Body.Sized(36)).Wide(InnerWidth));

    public CurrencyItem? InspectedItem { get; private set; }

    public void Open(CurrencyItem item)
    {
        if (!AllowOpen(item) || Describe(item.ResourceId) is not { Length: > 0 } text)
            return;

        InspectedItem = item;
        yDiff = item.ScreenRect.Height / 2;
        descriptionLabel.Text = text;
        Open(item.ScreenRect.Center);
    }

    // It floats over every scene, so it must not outstay the icon that it points at.
    protected override void LateUpdate()
    {
        if (InspectedItem is { IsActiveInHierarchy: true })
            return;
        ResetClick();
        Close();
    }

    private static string? Describe(string id)
    {
        return Strings.Has("currency_tooltip_" + id) ? GetTranslation("currency_tooltip_" + id) : null;
    }
}
