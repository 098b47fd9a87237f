namespace OrvelSDK.Authentication;

/// <summary>Says that there is no connection. It stays open until whoever opened it hides it.</summary>
public abstract class NoConnectionPopup : BasePanel
{
    protected Button confirmButton = null!;

    public void Open(Action? confirm)
    {
        Show();
        confirmButton.SetOnClick(confirm);
    }
}
