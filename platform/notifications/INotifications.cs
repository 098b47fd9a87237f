namespace Tallowfen.Platform;

/// <summary>Reminders that the device delivers after a while.</summary>
public interface INotifications
{
    /// <summary>The player tapped a delivered notification.</summary>
    event Action<Notification>? Opened;

    Task<PermissionAnswer> RequestPermission(NotificationOptions options, bool showPrePermissionDialog);

    /// <summary>Replaces a pending notification of the same id. The answer is the error's text, or null.</summary>
    Task<string?> Schedule(Notification notification);

    void Cancel(string id);

    void CancelAll();

    void RemoveDelivered();
}

public sealed record Notification(
    string Id,
    string Title,
    string Body,
    string LargeIcon,
    int IntervalSeconds,
    bool Repeats
);

public sealed record PermissionAnswer(PermissionStatus Status, string? Error = null);

public enum PermissionStatus
{
    NotDetermined,
    Denied,
    Authorized,
}

[Flags]
public enum NotificationOptions
{
    Badge = 1,
    Sound = 2,
    Alert = 4,
}
