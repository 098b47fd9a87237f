/*
 * Turns a failing fault into an ordinary answer, a denied permission or the reason as text,
 * instead of an exception; late and missing answers go through Fault.Ask.
 */
namespace Tallowfen.Harness;

internal sealed class FaultyNotifications(INotifications real, Fault fault) : INotifications
{
    /// <summary>
    /// Handlers attach directly to the real service, so no relay is needed here.
    /// </summary>
    public event Action<Notification>? Opened
    {
        add => real.Opened += value;
        remove => real.Opened -= value;
    }

    public Task<PermissionAnswer> RequestPermission(NotificationOptions options, bool showPrePermissionDialog) =>
        fault.Fails
            ? Task.FromResult(new PermissionAnswer(PermissionStatus.Denied, Fault.Reason))
            : fault.Ask(() => real.RequestPermission(options, showPrePermissionDialog));

    public Task<string?> Schedule(Notification notification) =>
        fault.Fails ? Task.FromResult<string?>(Fault.Reason) : fault.Ask(() => real.Schedule(notification));

    public void Cancel(string id) => real.Cancel(id);

    public void CancelAll() => real.CancelAll();

    public void RemoveDelivered() => real.RemoveDelivered();
}
