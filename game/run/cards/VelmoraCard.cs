namespace Tallowfen.Velmora.Cards;

public enum VelmoraCardType
{
    Unit,
    Upgrade,
}

/// <summary>One choice of an offer: a hero or an upgrade card. Choices are compared by identity.</summary>
public sealed class VelmoraCard
{
    public readonly UpgradeCard? upgradeCard;
    public readonly UnitBaseData? unitBaseData;
    public readonly VelmoraCardType cardType;

    public VelmoraCard(UnitBaseData hero) => (unitBaseData, cardType) = (hero, VelmoraCardType.Unit);

    public VelmoraCard(UpgradeCard card) => (upgradeCard, cardType) = (card, VelmoraCardType.Upgrade);
}
