namespace Tallowfen.Velmora.Shop;

public static partial class ShopManager
{
    public static bool HasFreeOrAdsElementsToCollect() =>
        activeSections.Exists(static section =>
            section.elements.Exists(element => CanCollectForFreeOrAds(section.config.id, element))
        );

    public static bool CanCollectForFreeOrAds(int sectionId, ShopElementData elementData)
    {
        var offer = elementData.config;
        if (offer.paymentType is not (PaymentType.Free or PaymentType.Ads))
            return false;
        if (
            offer.collectLimit <= 0
            || ShopSaveDataHandler.GetElementData(sectionId, offer.id, elementData.repeatCount) is not { } saved
        )
            return true;
        var isCoolingDown = offer.collectCooldown > 0 && saved.endOfCooldown is not null;
        return !isCoolingDown && saved.collectedCount < offer.collectLimit;
    }

    /// <summary>Whether the economy would accept whatever the offer may give. Ask before taking a payment.</summary>
    public static bool CanGrant(ShopElementConfig offer) =>
        PossibleRewards(offer) is [_, ..] bundles
        && bundles.TrueForAll(static each => EconomyManager.Instance.CanGive(each.bundle));

    /// <summary>
    /// The last collect that an offer's limit allows is an action of its own, so that two computers that each make it
    /// apart are given it, and paid for it, once. A store purchase is paid outside the game, and is given as often as
    /// it was paid.
    /// </summary>
    private static string? LimitedCollectKey(int sectionId, ShopElementConfig offer, int repeatCount)
    {
        if (offer.collectLimit <= 0 || offer.paymentType == PaymentType.IAP)
            return null;
        var saved = ShopSaveDataHandler.GetElementData(sectionId, offer.id, repeatCount);
        return (saved?.collectedCount ?? 0) == offer.collectLimit - 1
            ? $"offer {sectionId} {offer.id} {repeatCount} {saved?.endOfCooldown:O}"
            : null;
    }

    /// <summary>
    /// Grants an offer, taking a price in the same save, so a draw that fails costs nothing. The other payments are
    /// taken before. A grant that the economy refuses is not counted.
    /// </summary>
    public static void CollectElementRewards(int sectionId, ShopElementData elementData, OrvelResource? price = null)
    {
        var (offer, _, repeatCount) = elementData;
        var rewards = new OrvelGachaBox(PossibleRewards(offer)).OpenBox();
        if (rewards is [] || !EconomyManager.Instance.CanGive(rewards))
            return;

        var key = LimitedCollectKey(sectionId, offer, repeatCount);
        if (price is null)
            EconomyManager.Instance.GiveBundle(null, rewards, RequestId, actionKey: key);
        else if (
            EconomyManager.Instance.Trade(price, rewards, RequestId, key)
            is not CurrencyRequestResult.Success
                and var refusal
        )
        {
            Log.Info($"Resource payment request failed! Reason: {refusal}");
            return;
        }
        // A cooldown below 0 is none: one set in the past would end at once and give the limit back for ever.
        if (offer.collectCooldown > 0)
        {
            var endOfCooldown = Clock.UtcNow.PlusSeconds(offer.collectCooldown);
            ShopSaveDataHandler.SetElementCooldown(sectionId, offer.id, repeatCount, endOfCooldown);
        }
        if (offer.collectLimit > 0)
            ShopSaveDataHandler.RegisterElementCollected(sectionId, offer.id, repeatCount);
        OnElementCollected?.Invoke();
    }

    /// <summary>What belongs to a hero or a goddess is held back until they are met, and for ever if they are unknown.</summary>
    public static bool IsResourceAvailable(OrvelResource resource, int minTier, int maxTier)
    {
        var id = resource.id ?? "";
        if (id.StartsWith(Constants.ShardId))
            return LastStage >= UnitsManager.Instance.GetUnitBaseData(Constants.GetUnitIdFromShardId(id))?.unlockStage;
        if (id.StartsWith(Constants.RuneId))
            return BlessingsManager.GetRuneByName(id) is { } rune
                && LastStage >= BlessingsManager.GetGoddessConfigById(rune.goddessId)?.unlockStage
                && rune.tier >= minTier
                && rune.tier <= maxTier;
        if (id.StartsWith(Constants.GoddessTokenId))
            return LastStage >= BlessingsManager.GetGoddessConfigByTokenId(id)?.unlockStage;
        return true;
    }

    /// <summary>A box's bundles without what is held back, or the fixed rewards as one bundle. None is empty.</summary>
    private static List<GachaBundle> PossibleRewards(ShopElementConfig offer)
    {
        var bundles = offer.gachaRewards?.possibleBundles.ConvertAll(each => new GachaBundle
        {
            weight = each.weight,
            bundle = each.bundle.FindAll(resource => IsResourceAvailable(resource, offer.minTier, offer.maxTier)),
        });
        bundles ??= [new() { bundle = offer.directRewards.ConvertAll(static reward => reward.resource) }];
        return bundles.FindAll(static each => each.bundle.Count > 0);
    }
}
