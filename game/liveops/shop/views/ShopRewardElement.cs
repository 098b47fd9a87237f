namespace Tallowfen.Velmora.Shop;

/// <summary>A fixed reward. A tap on it says what it is for.</summary>
public sealed class ShopRewardElement : ShopPrize
{
    public ShopRewardElement(ShopRewardResource reward, bool showContainer, Vector2 room)
        : base(reward.resource.amount, showContainer, room)
    {
        var currencyItem = Add(new CurrencyItem());
        currencyItem.SiblingIndex = 0;
        currencyItem.SetUp(reward.resource.id, IconSize, clickable: true, reward.iconId);
    }
}
