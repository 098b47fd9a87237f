namespace Tallowfen.Velmora.Shop;

/// <summary>A box. It can show an amount only when everything that it may hold has the same one.</summary>
public sealed class ShopBundleElement : ShopPrize
{
    public ShopBundleElement(ShopGachaRewards box, bool showAmount, bool showContainer, Vector2 room)
        : base(showAmount ? SharedAmount(box) : null, showContainer, room) =>
        Add(new Image(ResourceLook.SpriteOf(box.iconId ?? "")).Sized(IconSize).Swaying(3)).SiblingIndex = 0;

    private static long? SharedAmount(ShopGachaRewards box)
    {
        var amounts = box.possibleBundles.SelectMany(each => each.bundle).Select(resource => resource.amount);
        return amounts.Distinct().ToList() is [var only] ? only : null;
    }
}
