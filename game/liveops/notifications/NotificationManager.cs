/*
 * Asks the device for leave to notify, then schedules and cancels reminders by id. Initialize has
 * to run to its end as a coroutine, because permissionGranted is only set there. Until then, and
 * after a failed request, calls to schedule or cancel return at once and are not kept for later.
 * While the node is enabled, it also logs when a notification is tapped.
 */
namespace Tallowfen.Velmora.Notifications;

/// <summary>A reminder, due after <paramref name="interval"/> seconds.</summary>
public sealed record NotificationData(string id, string titleKey, string bodyKey, string androidIconPath, int interval)
{
    public const string LargeIcon = "Icons/Notifications/notification_icon_large.png";
}

/// <summary>Schedules and cancels reminders, once the device has allowed them.</summary>
public sealed class NotificationManager : Node, ISingleton
{
    /// <summary>A service that never answers must not keep the game from starting.</summary>
    private const float PermissionTimeOut = 10;

    /// <summary>
    /// Set once the request has ended, from whether its answer carries an error.
    /// </summary>
    private bool permissionGranted;

    public IEnumerator Initialize() => RequestPermission();

    /// <summary>
    /// Returns to the caller at the first await, so the outcome reaches only the log and the caller
    /// cannot wait for it. The texts are translated at this moment, before the reminder is handed
    /// over.
    /// </summary>
    public async void ScheduleNotification(NotificationData data, bool repeat)
    {
        if (!permissionGranted)
            return;
        var error = await Device.Notifications.Schedule(
            new(
                data.id,
                GetTranslation(data.titleKey),
                GetTranslation(data.bodyKey),
                data.androidIconPath,
                data.interval,
                repeat
            )
        );
        // A null error means success.
        DebugUtils.Log(
            error is null
                ? $"Request to schedule notification {data.id} finished successfully. Interval: {data.interval}"
                : $"Request to schedule notification {data.id} failed with error. Error: {error}"
        );
    }

    public void CancelNotification(string id)
    {
        if (!permissionGranted)
            return;
        Log.Info("Pending notification " + id + " has been removed.");
        Device.Notifications.Cancel(id);
    }

    /// <summary>Cancels the pending reminder of this id and schedules the new one.</summary>
    public void ReplaceNotification(NotificationData data, bool repeat = false)
    {
        // Both calls use the same id, so in the reverse order the new reminder would be the one
        // cancelled.
        CancelNotification(data.id);
        ScheduleNotification(data, repeat);
    }

    public void CancelAllNotifications()
    {
        if (!permissionGranted)
            return;
        Log.Info("Pending notifications canceled!");
        Device.Notifications.CancelAll();
    }

    protected override void OnEnable() => Device.Notifications.Opened += LogOpened;

    protected override void OnDisable() => Device.Notifications.Opened -= LogOpened;

    private static void LogOpened(Notification notification) =>
        DebugUtils.Log("Game was opened by tapping a notification.");

    private IEnumerator RequestPermission()
    {
        const NotificationOptions options =
            NotificationOptions.Badge | NotificationOptions.Sound | NotificationOptions.Alert;
        // The request starts here, before the wait, so that the time-out below runs alongside it.
        var request = Device.Notifications.RequestPermission(options, showPrePermissionDialog: true);
        // WhenAny ends with whichever task is first and does not throw if the request fails, so
        // start-up waits for about 10 seconds at the longest.
        yield return Task.WhenAny(request, Time.Delay(PermissionTimeOut));

        // Result is read only from a request that succeeded. One that is still running, failed or
        // was cancelled gets a substitute answer with an error, which leaves reminders switched
        // off.
        var answer = request.IsCompletedSuccessfully
            ? request.Result
            : new(PermissionStatus.NotDetermined, "The service did not answer.");
        permissionGranted = answer.Error is null;
        if (permissionGranted)
        {
            Log.Info("Request for access finished. Access status: " + answer.Status);
            Log.Info("Removing all delivered notifications!");
            Device.Notifications.RemoveDelivered();
        }
        else
        {
            Log.Info("Request for access finished.");
            Log.Info("Notification access status: " + answer.Status);
            Log.Info("Notification setup failed due to error: " + answer.Error);
        }
    }
}
