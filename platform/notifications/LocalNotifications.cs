using System.Text.Json;

namespace Tallowfen.Platform;

/// <summary>A schedule kept in a file. A notification that falls due while the game is open shows as a banner.</summary>
internal sealed class LocalNotifications(string path, IDeviceOverlay overlay) : INotifications
{
    private List<PendingNotification>? schedule;

    public event Action<Notification>? Opened;

    private List<PendingNotification> Pending => schedule ?? Resume();

    public Task<PermissionAnswer> RequestPermission(NotificationOptions options, bool showPrePermissionDialog)
    {
        schedule ??= Resume();
        return Task.FromResult(new PermissionAnswer(PermissionStatus.Authorized));
    }

    public Task<string?> Schedule(Notification notification)
    {
        if (notification.IntervalSeconds <= 0)
            return Task.FromResult<string?>("The interval must be at least a second.");
        Pending.RemoveAll(pending => pending.Notification.Id == notification.Id);
        Add(notification);
        return Task.FromResult(Store() ? null : "The schedule could not be stored.");
    }

    public void Cancel(string id)
    {
        if (Pending.RemoveAll(pending => pending.Notification.Id == id) > 0)
            Store();
    }

    public void CancelAll()
    {
        Pending.Clear();
        Store();
    }

    // A banner leaves by itself, so nothing delivered is ever left to remove.
    public void RemoveDelivered() { }

    private List<PendingNotification> Resume()
    {
        schedule = [];
        if (File.Exists(path))
            Files.TryOrWarn("read the notification schedule", () => schedule.AddRange(Read()));
        // What fell due while the game was closed is old news to a player who has just opened it.
        while (TakeDue() is not null) { }
        Scenes.Keep(new Courier(this));
        return schedule;
    }

    private IEnumerable<PendingNotification> Read() =>
        JsonSerializer
            .Deserialize(File.ReadAllText(path), LocalJson.Default.ListPendingNotification)
            ?.Where(pending => pending is { Notification.IntervalSeconds: > 0 })
        ?? [];

    private void Add(Notification notification) =>
        Pending.Add(new(notification, Clock.UtcNow.PlusSeconds(notification.IntervalSeconds)));

    private Notification? TakeDue()
    {
        var now = Clock.UtcNow;
        foreach (var pending in Pending)
        {
            if (pending.Due > now)
                continue;
            Pending.Remove(pending);
            if (pending.Notification.Repeats)
                Add(pending.Notification);
            Store();
            return pending.Notification;
        }
        return null;
    }

    private void Deliver(Notification notification) =>
        overlay.ShowBanner(notification, () => Opened?.Invoke(notification));

    private bool Store() =>
        Files.TryOrWarn(
            "store the notification schedule",
            () =>
                Files.Replace(
                    path,
                    JsonSerializer.SerializeToUtf8Bytes(Pending, LocalJson.Default.ListPendingNotification)
                )
        );

    private sealed class Courier(LocalNotifications notifications) : Node
    {
        protected override void Update()
        {
            if (notifications.TakeDue() is { } notification)
                notifications.Deliver(notification);
        }
    }
}

internal sealed record PendingNotification(Notification Notification, DateTime Due);
