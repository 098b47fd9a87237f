namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>Opens the full inventory, and wears a badge while there are runes that the player has not looked at.</summary>
public sealed class InventoryAccessButton : AccessButton
{
    private readonly UiNode notification = Kit.Badge();

    public InventoryAccessButton()
        : base("bag", "footer_inventory", Anchor.BottomLeft) =>
        this.With(notification, new SeenRunesWatcher(UpdateNotificationState));

    public void Initialize(Action callback)
    {
        SetOnClick(callback);
        UpdateNotificationState();
    }

    private void UpdateNotificationState() =>
        notification.Active = BlessingsManager.SaveDataHandler?.GetNewRunesReceived() is { Count: > 0 };
}
