/*
 * Fills the common card with an upgrade's heroes, texts and rarity, and adds stars and a ribbon.
 * Initialize needs a choice made from an UpgradeCard, and looks up the heroes and the save through
 * their managers.
 */
namespace Tallowfen.Velmora.Cards;

/// <summary>An upgrade card: its heroes, its texts, how rare it is, and whether the player has ever held it.</summary>
public sealed class UpgradeCardUI : BaseCardUI
{
    private readonly UiNode newRibbon = Kit.Tag("card_new").At(Anchor.TopLeft, 68, -16);
    private readonly Row stars = new(spacing: 0);

    public UpgradeCardUI() => Face.With(stars.At(Anchor.Bottom, 0, 8), newRibbon);

    public UpgradeCardUI(UpgradeCard card, Action<VelmoraCard>? clickAction = null)
        : this() => Initialize(new(card), clickAction);

    /// <summary>
    /// The ribbon's own state is the answer, so hiding it for another reason would change this.
    /// </summary>
    public bool IsNew => newRibbon.Active;

    public override void Initialize(VelmoraCard card, Action<VelmoraCard>? clickAction)
    {
        base.Initialize(card, clickAction);
        var upgrade = card.upgradeCard!;
        newRibbon.Active = !UpgradesManager.SaveDataHandler.HasUsedCard(upgrade.id);
        // Ids without unit data are dropped here, though the rarity still counts them.
        ShowHeroes([.. upgrade.entityIds.Select(UnitsManager.Instance.GetUnitBaseData).OfType<UnitBaseData>()]);
        NameLabel.Key = upgrade.nameKey;
        DescriptionLabel.Key = upgrade.descriptionKey;

        var rarity = CardRarity.Of(upgrade);
        ShowRarity(rarity);
        rarity.ShowStars(stars, 60);
    }
}
