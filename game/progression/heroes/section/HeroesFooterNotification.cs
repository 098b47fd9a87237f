namespace Tallowfen.Velmora.Heroes;

/// <summary>The dot on the heroes tab, lit while some hero's next level can be paid in full.</summary>
public sealed class HeroesFooterNotification : FooterNotification<HeroesSectionController>
{
    public HeroesFooterNotification() => Attach(new BalanceWatcher(UpdateNotificationState));

    public override bool IsNotificationRequired()
    {
        var units = UnitsManager.Instance;
        return units.AllUnitsData.Exists(unit =>
            unit.isUnlocked
            && !units.GetUnitBaseData(unit.id)!.IsMaxLevel(unit.currentLevel)
            && EconomyManager.Instance.CanAfford(units.GetLevelUpCost(unit.id)!)
        );
    }
}
