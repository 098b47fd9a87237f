namespace OrvelSDK.Authentication;

/// <summary>Tells the player something that they can only accept.</summary>
public abstract class SignInInfoPopup : BasePanel
{
    protected Label title = null!;
    protected Label message = null!;
    protected Label buttonLabel = null!;
    protected Button confirmButton = null!;

    public void Open(string titleText, string messageText, string buttonText, Action? confirm)
    {
        Show();
        title.Text = titleText;
        message.Text = messageText;
        buttonLabel.Text = buttonText;
        confirmButton.Interactable = true;
        HideOn(
            confirmButton,
            () =>
            {
                confirmButton.Interactable = false;
                confirm?.Invoke();
            }
        );
    }
}
