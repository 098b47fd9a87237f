namespace OrvelSDK.Authentication;

/// <summary>Asks the player to confirm or cancel.</summary>
public abstract class DecisionPanel : BasePanel
{
    protected Label title = null!;
    protected Label message = null!;
    protected Button cancelButton = null!;
    protected Button confirmButton = null!;

    public void Open(Content content)
    {
        Show();
        title.Text = content.title;
        message.Text = content.message.Replace(@"\n", "\n");
        HideOn(cancelButton, content.cancel);
        HideOn(confirmButton, content.confirm);
    }

    public readonly record struct Content(string title, string message, Action? cancel, Action? confirm);
}
