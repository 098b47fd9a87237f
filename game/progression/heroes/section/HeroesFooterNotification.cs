namespace Tallowfen.Velmora.Heroes;

/// <summary>The dot on the heroes tab, lit while some hero's next level can be paid in full.</summary>
public sealed class HeroesFooterNotification : UiNode
{
    private readonly Box notificationContainer = Kit.Pill(Palette.Red).Sized(46).Hidden();
    private Tween? sequence;
    private bool isStale;

    public HeroesFooterNotification() => this.Sized(46).At(Anchor.TopRight, -34, -16).With(notificationContainer);

    public bool IsLit => notificationContainer.Active;

    public static bool IsNotificationRequired()
    {
        var units = UnitsManager.Instance;
        return units.AllUnitsData.Exists(unit =>
            unit.isUnlocked
            && !units.GetUnitBaseData(unit.id)!.IsMaxLevel(unit.currentLevel)
            && EconomyManager.Instance.CanAfford(units.GetLevelUpCost(unit.id)!)
        );
    }

    public void UpdateNotificationState()
    {
        isStale = false;
        notificationContainer.Active = IsNotificationRequired();
        if (!IsLit || sequence is not null)
            return;
        sequence = notificationContainer
            .Sequence()
            .Append(notificationContainer.ScaleTo(1.2f, 1))
            .Append(notificationContainer.ScaleTo(1, 1))
            .Forever()
            .Unscaled();
        if (HeroesSectionController.Current is { IsOpen: true })
            PausePulse();
    }

    protected override void OnEnable()
    {
        UpdateNotificationState();
        EconomyManager.Instance.Callbacks.OnBalanceChanged += OnBalanceChanged;
        HeroesSectionController.Current?.OnOpen += PausePulse;
        HeroesSectionController.Current?.OnClose += ResumePulse;
    }

    protected override void OnDisable()
    {
        EconomyManager.Current?.Callbacks.OnBalanceChanged -= OnBalanceChanged;
        HeroesSectionController.Current?.OnOpen -= PausePulse;
        HeroesSectionController.Current?.OnClose -= ResumePulse;
    }

    protected override void LateUpdate()
    {
        if (isStale)
            UpdateNotificationState();
    }

    // A level-up is paid before the level rises, so the test waits for the end of the frame.
    private void OnBalanceChanged(string id, long previous, long current) => isStale = true;

    private void PausePulse()
    {
        sequence?.Pause();
        notificationContainer.Scale = Vector2.One;
    }

    private void ResumePulse() => sequence?.Play();
}
