namespace Tallowfen.Velmora.Shell;

/// <summary>Draws what the device has to show, in the game's own style, on a canvas above every scene.</summary>
public sealed class DeviceOverlay : IDeviceOverlay
{
    private static Canvas? canvas;

    private static Canvas Canvas =>
        canvas.Exists() ? canvas : canvas = Scenes.Keep(new Canvas(Layers.Device).Named("Device"));

    public void PlayInterlude(InterludeListener listener) => Canvas.Add(new Interlude(listener));

    public void ConfirmPurchase(StoreProduct product, Action<bool> answered) =>
        Canvas.Add(new PurchaseSheet(product, answered)).Show();

    // Banners that fall due together take turns.
    public void ShowBanner(Notification notification, Action tapped)
    {
        if (Canvas.Find<NotificationBanner>() is not null)
            Canvas.After(0.2f, () => ShowBanner(notification, tapped)).Unscaled();
        else
            Canvas.Add(new NotificationBanner(notification, tapped));
    }

    public void ShowNotice(Notice notice) =>
        ShowShortNotice(notice == Notice.NoAddress ? "notice_no_address" : "notice_could_not_open");

    /// <summary>Shows a line of text for a moment, in place of the one that may be showing.</summary>
    public static void ShowShortNotice(string key)
    {
        Canvas.Find<ShortNotice>()?.Destroy();
        Canvas.Add(new ShortNotice(key));
    }
}
