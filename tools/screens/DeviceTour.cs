namespace Tallowfen.Tools;

/// <summary>What the device shows over the game, each brought up through its service.</summary>
internal sealed class DeviceTour : Tour
{
    protected override void Play()
    {
        using var game = Start(Saves.NoTutorials);

        Device.Ads.LoadRewarded("tour");
        game.WaitUntil(() => Device.Ads.IsRewardedReady("tour"));
        Device.Ads.ShowRewarded("tour");
        Shoot(game, "device-interlude", settle: 0.9f);
        Shoot(game, "device-interlude-blow", settle: 0.5f);
        Shoot(game, "device-interlude-bow", settle: 0.8f);
        game.Tap("close");
        game.WaitUntilGone<Interlude>();

        Device.Billing.Buy("coins_large");
        Shoot(game, "device-purchase");
        game.Tap("purchase_cancel");
        game.WaitUntilGone<PurchaseSheet>();

        var body = "Your energy is full again, and the heroes are waiting for you at the wall.";
        Device.Notifications.Schedule(
            new("tour", "Rested and ready!", body, "notification_icon_large.png", 1, Repeats: false)
        );
        var banner = game.WaitFor<NotificationBanner>();
        Device.Links.OpenStorePage();
        Shoot(game, "device-banner-and-notice");
        game.Tap(banner);
        game.WaitUntilGone<NotificationBanner>();

        // A save that can't be written, as on a full disk, is told in the same short notice.
        game.AllowErrors("Failed to store");
        game.Device.Faults.Preferences.Fail();
        game.Tap("gear");
        game.Tap("music");
        Shoot(game, "device-cannot-save");
        game.Device.Faults.Preferences.Mend();
    }
}
