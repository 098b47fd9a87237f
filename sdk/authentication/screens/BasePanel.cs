namespace OrvelSDK.Authentication;

/// <summary>One of the account's screens. The game's subclass lays it out and fills in its protected widgets.</summary>
public abstract class BasePanel : SimplePopup
{
    /// <summary>Makes a button hide this screen and then act, in place of whatever it did before.</summary>
    protected void HideOn(Button button, Action? action = null) => button.SetOnClick(Hide + action);
}
