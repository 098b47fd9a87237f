/*
 * Slides a notification in from above the screen and out again after four seconds or on a tap. The
 * constructor places it at HiddenY, Awake moves it in and starts the wait, and Leave moves it back
 * and destroys it. DeviceOverlay holds back the next banner while it finds one on its canvas.
 */
namespace Tallowfen.Velmora.Shell;

/// <summary>A notification that drops in at the top of the screen, and leaves when it is tapped or after a while.</summary>
public sealed class NotificationBanner : Button
{
    private const float ShownSeconds = 4;
    private const float ShownY = -24;
    /// <summary>
    /// Positive is up from the top edge, and 260 is more than the banner's height of 204.
    /// </summary>
    private const float HiddenY = 260;

    public NotificationBanner(Notification notification, Action tapped)
    {
        // An icon name that finds no sprite falls back on the bell.
        var icon =
            Sprites.Find("Ui", Path.GetFileNameWithoutExtension(notification.LargeIcon)) ?? Sprites.Get("Ui", "bell");
        this.Sized(1000, 204)
            .Pinned(Anchor.Top, 0, HiddenY)
            .On(Kit.Panel())
            .With(
                new Image(icon).Sized(136).At(Anchor.Left, 104, 7),
                new Label(Fonts.Number, notification.Title)
                    .Aligned(TextAlign.Left)
                    .Sized(760, 56)
                    .Pinned(Anchor.TopLeft, 200, -22),
                new Label(Fonts.Caption, notification.Body) { AlignTop = true }
                    .Aligned(TextAlign.Left)
                    .Sized(760, 96)
                    .Pinned(Anchor.TopLeft, 200, -80)
            )
            .OnTap(Leave)
            .OnTap(tapped);
    }

    protected override void Awake()
    {
        MoveAnchoredY(ShownY, 0.4f).Ease(Ease.OutBack).Unscaled();
        this.After(ShownSeconds, Leave).Unscaled();
    }

    private void Leave()
    {
        // A banner on its way out takes no second tap.
        BlocksRaycasts = false;
        // Stops an entrance still under way, which would pull against the exit.
        this.KillTweens();
        MoveAnchoredY(HiddenY, 0.3f).Ease(Ease.InBack).Unscaled().OnComplete(Destroy);
    }
}
