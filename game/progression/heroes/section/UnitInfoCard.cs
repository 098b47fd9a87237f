namespace Tallowfen.Velmora.Heroes;

/// <summary>Pops up over a tapped hero, and leads to its page or into the deck.</summary>
public sealed class UnitInfoCard : Column
{
    private const float InnerWidth = 296;

    private readonly HeroPortrait unitPortrait = new();
    private readonly LevelBanner levelBanner = new();
    private readonly KitButton infoButton = Choice("hero_info", ButtonStyle.Neutral);
    private readonly KitButton selectButton = Choice("hero_select", ButtonStyle.Gold);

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
                selectButton
            );

    public KitButton LevelUpButton { get; } = Choice("level_up", ButtonStyle.Primary);

    private static HeroesSectionController Section => HeroesSectionController.Instance;

    public void UpdateUI(int unitId, bool canLevelUp)
    {
        var units = UnitsManager.Instance;
        unitPortrait.Show(units.GetUnitBaseData(unitId)!);
        levelBanner.Show(units.GetUnitData(unitId)!);

        (infoButton.Active, LevelUpButton.Active) = (!canLevelUp, canLevelUp);
        (canLevelUp ? LevelUpButton : infoButton).SetOnClick(() => Section.OpenUnitInfoPopup(unitId));

        selectButton.Interactable = !units.Deck.Contains(unitId);
        selectButton.SetOnClick(() => Section.OnChangeDeckStarted(unitId));
    }

    private static KitButton Choice(string key, ButtonStyle style) => Kit.Button(key, style).Sized(InnerWidth, 112);
}
