namespace Tallowfen.Velmora.Heroes;

/// <summary>The dot on the heroes tab, lit while some hero's next level can be paid in full.</summary>
public sealed class HeroesFooterNotification : FooterNotification<HeroesSectionController>
{
    private bool isStale;

    public override bool IsNotificationRequired()
    {
        var units = UnitsManager.Instance;
        return units.AllUnitsData.Exists(unit =>
            unit.isUnlocked
            && !units.GetUnitBaseData(unit.id)!.IsMaxLevel(unit.currentLevel)
            && EconomyManager.Instance.CanAfford(units.GetLevelUpCost(unit.id)!)
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EconomyManager.Instance.Callbacks.OnBalanceChanged += OnBalanceChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EconomyManager.Current?.Callbacks.OnBalanceChanged -= OnBalanceChanged;
    }

    protected override void LateUpdate()
    {
        if (isStale)
            UpdateNotificationState();
        isStale = false;
    }

    // A level-up is paid before the level rises, so the test waits for the end of the frame.
    private void OnBalanceChanged(string id, long previous, long current) => isStale = true;
}
