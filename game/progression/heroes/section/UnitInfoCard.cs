/*
 * Offers the next steps for a hero tapped in the collection. The section controller fills it
 * through UpdateUI and then places it over the tapped card. The upper button leads to the hero
 * page, and the lower one starts a swap.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>Pops up over a tapped hero, and leads to its page or into the deck.</summary>
public sealed class UnitInfoCard : Column
{
    private const float InnerWidth = 296;

    private readonly HeroPortrait unitPortrait = new();
    private readonly LevelBanner levelBanner = new();
    private readonly KitButton infoButton = Choice("hero_info", ButtonStyle.Neutral);

    public UnitInfoCard()
        : base(spacing: 12) =>
        this.Padded(new(20, 20, 20, 32))
            .With(
                new CardGlow { Active = true },
                new Box(Palette.Cream, Shapes.Card with { Lip = 12 }).Fill().Solid(),
                unitPortrait.Sized(InnerWidth, 262).With(levelBanner),
                new UiNode().Sized(18),
                infoButton,
                LevelUpButton,
                SelectButton
            );

    public KitButton LevelUpButton { get; } = Choice("level_up", ButtonStyle.Primary);

    public KitButton SelectButton { get; } = Choice("hero_select", ButtonStyle.Gold);

    private static HeroesSectionController Section => HeroesSectionController.Instance;

    /// <summary>
    /// canLevelUp tests shards but not coins, and it chooses which of two buttons is seen. Both
    /// open the hero page, where the purchase itself is made. The portrait is drawn as unlocked,
    /// since a locked inventory card takes no taps.
    /// </summary>
    public void UpdateUI(int unitId, bool canLevelUp)
    {
        var units = UnitsManager.Instance;
        unitPortrait.Show(units.GetUnitBaseData(unitId)!);
        levelBanner.Show(units.GetUnitData(unitId)!);

        (infoButton.Active, LevelUpButton.Active) = (!canLevelUp, canLevelUp);
        (canLevelUp ? LevelUpButton : infoButton).SetOnClick(() => Section.OpenUnitInfoPopup(unitId));

        // A hero already in the deck can't be picked again, which would put it there twice.
        SelectButton.Interactable = !units.Deck.Contains(unitId);
        SelectButton.SetOnClick(() => Section.OnChangeDeckStarted(unitId));
    }

    private static KitButton Choice(string key, ButtonStyle style) => Kit.Button(key, style).Sized(InnerWidth, 112);
}
