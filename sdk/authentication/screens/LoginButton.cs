namespace OrvelSDK.Authentication;

/// <summary>The button of one provider, ticked once the account is linked with it.</summary>
public abstract class LoginButton : UiNode
{
    protected Button button = null!;
    protected UiNode checkMark = null!;
    protected UiNode notificationMark = null!;

    public void Setup(bool alreadyLinked, Action onClick)
    {
        button.Interactable = !alreadyLinked;
        button.SetOnClick(onClick);
        checkMark.Active = alreadyLinked;
        notificationMark.Active = !alreadyLinked;
    }
}

public sealed record LoginButtonData(ProviderName providerName, LoginButton loginButton);
