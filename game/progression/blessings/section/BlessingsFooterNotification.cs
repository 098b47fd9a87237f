namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>The dot on the blessings tab, lit while some goddess has something for the player.</summary>
public sealed class BlessingsFooterNotification : FooterNotification<BlessingsSectionController>
{
    public BlessingsFooterNotification() =>
        this.With(new BalanceWatcher(UpdateNotificationState), new SeenRunesWatcher(UpdateNotificationState));

    public override bool IsNotificationRequired() =>
        BlessingsManager.IsUnlocked() && BlessingsManager.AnyGoddessHasNotification();
}
