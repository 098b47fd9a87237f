/*
 * Fills the hero page from the unit's base data and its saved state. The section controller calls
 * UpdateUI before it activates the panel, and ShowNewLevel calls it again after a purchase.
 * ShowPrice then binds the button to that hero's id. While enabled, the panel listens for requests
 * to open the section and closes itself on one.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero's page: who it is, its stats, and the price of its next level.</summary>
public sealed partial class UnitInfoPanel : UiNode
{
    private CurrencyHandler? currencyHandler;

    public UnitInfoPanel() => this.Fill().Hidden().With(Layout());

    private static HeroesSectionController Section => HeroesSectionController.Instance;

    private static UnitsManager Units => UnitsManager.Instance;

    public void UpdateUI(int unitId)
    {
        // The panel is created while the section controller is still being constructed, so wiring
        // that needs Section waits for the first update. This also sets currencyHandler, which the
        // level-up flight relies on.
        if (!TopBar.IsInitialized)
            SetUpTopBar();

        var (hero, unit) = (Units.GetUnitBaseData(unitId)!, Units.GetUnitData(unitId)!);
        unitName.Title.Text = hero.GetName();
        elementIcon.Setup(hero.MainElement, isInteractable: true);
        // Levels and stages count from zero, so currentLevel 0 reads as 1.
        level.Text = $"{GetTranslation("level")} {unit.currentLevel + 1}";
        unitDescription.Text = hero.GetDescription();
        showcase.Show(hero);

        // One of three states holds: the highest level wins, then locked, then ready to level up.
        // The price is looked up just for the last, as ShowPrice takes it to be non-null.
        maxLevelReached.Active = hero.IsMaxLevel(unit.currentLevel);
        unlockInfo.Active = !maxLevelReached.Active && !unit.isUnlocked;
        unlockLabel.Text = $"{GetTranslation("unlocks_at_stage")} {hero.unlockStage + 1}";
        LevelUpButton.Active = shardProgressBar.Active = !maxLevelReached.Active && unit.isUnlocked;
        if (LevelUpButton.Active)
            ShowPrice(unitId);

        foreach (var (index, row) in statList.Index())
        {
            row.Active = index < hero.statsToShow.Count;
            if (row.Active)
                row.SetUp(hero.statsToShow[index], unit, hero);
        }
    }

    protected override void OnEnable()
    {
        Section.OnOpenRequested += Section.CloseUnitInfoPopup;
        showcase.Figure.PopIn();
    }

    protected override void OnDisable()
    {
        // Current may be null here, where OnEnable could count on Instance.
        if (HeroesSectionController.Current is { } section)
            section.OnOpenRequested -= section.CloseUnitInfoPopup;
        EndLevelUpAnimation();
    }

    private void SetUpTopBar()
    {
        TopBar.Initialize();
        TopBar.AddElement<BackButton>().SetUp(Section.CloseUnitInfoPopup);
        currencyHandler = TopBar.AddElement<CurrencyHandler>();
        currencyHandler.SetUp(EconomyCurrencies.hc);
    }

    private void ShowPrice(int unitId)
    {
        var price = Units.GetLevelUpCost(unitId)!;
        shardProgressBar.SetUp(unitId, isUnlocked: true, HeroesSectionController.HasShardsToLevelUp(unitId));
        // Entry 0 of a price is the coins and entry 1 the shards.
        ShowCost(currencyCostLabel, price[0]);
        ShowCost(shardCostLabel, price[1]);
        LevelUpButton.SetOnClick(() => LevelUpOrShop(unitId));
    }

    private static void ShowCost(Label label, OrvelResource cost)
    {
        label.Text = cost.amount.ToString();
        label.Style = EconomyManager.Instance.CanAfford(cost) ? CoveredCost : ShortCost;
    }
}
