/*
 * Shows a hero with fixed texts; the choice must be one made from a UnitBaseData, as Initialize
 * relies on it.
 */
namespace Tallowfen.Velmora.Cards;

/// <summary>A hero as a card.</summary>
public sealed class UnitCardUI : BaseCardUI
{
    public UnitCardUI() => (NameLabel.Key, DescriptionLabel.Key) = ("unit_card_title", "unit_card_description");

    public override void Initialize(VelmoraCard card, Action<VelmoraCard>? clickAction)
    {
        base.Initialize(card, clickAction);
        ShowHeroes([card.unitBaseData!]);
    }
}
