namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>The badge on the blessings tab. It pulses to call the player, and holds still once they have come.</summary>
public sealed class BlessingsFooterNotification : UiNode
{
    private readonly UiNode notificationContainer = Kit.Pill(Palette.Red).Sized(46).Hidden();
    private Tween? sequence;

    public BlessingsFooterNotification() =>
        this.Sized(46).With(notificationContainer, new BlessingsWatcher(UpdateNotificationState));

    public bool IsShown => notificationContainer.Active;

    public static bool IsNotificationRequired() =>
        BlessingsManager.IsUnlocked() && BlessingsManager.AnyGoddessHasNotification();

    protected override void OnEnable()
    {
        UpdateNotificationState();
        BlessingsSectionController.Instance.OnOpen += SectionOpened;
        BlessingsSectionController.Instance.OnClose += SectionClosed;
    }

    protected override void OnDisable()
    {
        BlessingsSectionController.Current?.OnOpen -= SectionOpened;
        BlessingsSectionController.Current?.OnClose -= SectionClosed;
    }

    private void UpdateNotificationState()
    {
        notificationContainer.Active = IsNotificationRequired();
        if (IsShown)
            sequence ??= notificationContainer.ScaleTo(1.2f, 1).From(1).Forever(LoopType.Yoyo);
    }

    private void SectionOpened()
    {
        UpdateNotificationState();
        sequence?.Pause();
        notificationContainer.Scale = Vector2.One;
    }

    // A price is taken just before its slot changes, so the last balance event may have seen the old slot.
    private void SectionClosed()
    {
        UpdateNotificationState();
        sequence?.Play();
    }
}
