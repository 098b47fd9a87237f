/*
 * Turns a resource id into a text and shows it at the tapped icon. Opening stops early if
 * AllowOpen refuses or Describe finds nothing to say; otherwise the item and text are stored
 * before the base class opens at the icon's centre. LateUpdate then closes it once the icon is
 * gone or inactive.
 */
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

    /// <summary>
    /// Null means no tooltip, as for an unknown rune or hero. "goddess_token_2" yields goddess 2,
    /// while a plain "goddess_token" yields -1 and so null.
    /// </summary>
    private static string? Describe(string id)
    {
        if (id.StartsWith(Constants.RuneId))
            return BlessingsManager.GetRuneByName(id) is { } rune ? GetTranslation(rune.descriptionId) : null;

        if (id.StartsWith(Constants.ShardId))
            return ResourceLook.HeroOf(id) is { } hero
                ? GetTranslation("currency_tooltip_shards").Replace("{hero}", hero.GetName())
                : null;

        if (!id.StartsWith(Constants.GoddessTokenId))
            return GetTranslation("currency_tooltip_" + id);

        return Constants.GetGoddessIdFromGoddessId(id) is var goddess and >= 0
            ? GetTranslation("currency_tooltip_goddess_tokens")
                .Replace("{goddess}", BlessingsManager.GetGoddessName(goddess))
            : null;
    }
}
