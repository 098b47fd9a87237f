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
        if (File.Exists(path) || Directory.Exists(path))
            Files.TryOrWarn($"read the notification schedule {path}", () => schedule.AddRange(Read()));
        // What fell due while the game was closed is old news to a player who has just opened it.
        TakeDue();
        Scenes.Keep(new Courier(this));
        return schedule;
    }

    // Through the door of every file from outside, as a pipe or a device could stand in its place.
    private IEnumerable<PendingNotification> Read() =>
        JsonSerializer
            .Deserialize(FileText.Read(path), LocalJson.Default.ListPendingNotification)
            ?.Where(pending => pending is { Notification.IntervalSeconds: > 0 })
        ?? [];

    private void Add(Notification notification) =>
        Pending.Add(new(notification, Clock.UtcNow.PlusSeconds(notification.IntervalSeconds)));

    /// <summary>
    /// Takes what has fallen due in one pass, schedules the next of each that repeats, and stores the schedule once, so
    /// that a long schedule costs one write however much of it is overdue.
    /// </summary>
    private List<Notification> TakeDue()
    {
        var now = Clock.UtcNow;
        if (!Pending.Exists(pending => pending.Due <= now))
            return [];
        var due = Pending.FindAll(pending => pending.Due <= now);
        Pending.RemoveAll(pending => pending.Due <= now);
        foreach (var pending in due)
        {
            if (pending.Notification.Repeats)
                Add(pending.Notification);
        }
        Store();
        return due.ConvertAll(pending => pending.Notification);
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
            foreach (var notification in notifications.TakeDue())
                notifications.Deliver(notification);
        }
    }
}

internal sealed record PendingNotification(Notification Notification, DateTime Due);
