namespace Tallowfen.Platform;

/// <summary>What the local services show in the window, above the game and whether or not it is paused.</summary>
public interface IDeviceOverlay
{
    /// <summary>Plays the interlude. It is <paramref name="watched"/> only if it runs to its end, and always closed.</summary>
    void PlayInterlude(Action watched, Action closed);

    void ConfirmPurchase(StoreProduct product, Action<bool> answered);

    void ShowBanner(Notification notification, Action tapped);

    void ShowNotice(Notice notice);
}

/// <summary>What became of a link.</summary>
public enum Notice
{
    NoAddress,
    CouldNotOpen,
}
