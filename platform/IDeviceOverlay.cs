namespace Tallowfen.Platform;

/// <summary>What the local services show in the window, above the game and whether or not it is paused.</summary>
public interface IDeviceOverlay
{
    void PlayInterlude(InterludeListener listener);

    void ConfirmPurchase(StoreProduct product, Action<bool> answered);

    void ShowBanner(Notification notification, Action tapped);

    void ShowNotice(Notice notice);
}

/// <summary>What can happen to an interlude. It is watched only if it runs to its end, and it is always closed.</summary>
public sealed record InterludeListener(Action Tapped, Action Watched, Action Closed);

/// <summary>What became of a link.</summary>
public enum Notice
{
    NoAddress,
    CouldNotOpen,
}
