namespace OrvelSDK.Authentication;

/// <summary>Offers the providers that the account can be linked with, and the way to sign out.</summary>
public abstract class SignInProviders : BasePanel
{
    protected readonly List<LoginButtonData> loginButtons = [];
    protected Button closeButton = null!;
    protected Button signOutButton = null!;
    protected UiNode connectedGroup = null!;
    protected UiNode notConnectedGroup = null!;

    public void Open(AuthenticationFlowHandler handler)
    {
        Show();
        HideOn(closeButton);

        var account = AuthenticationManager.Instance;
        connectedGroup.Active = account.IsSignedIn();
        notConnectedGroup.Active = !connectedGroup.Active;
        if (!connectedGroup.Active)
            return;

        foreach (var (providerName, loginButton) in loginButtons)
        {
            loginButton.Active = account.GetProviderByName(providerName) is not null;
            if (loginButton.Active)
                loginButton.Setup(account.IsLinkedWithProvider(providerName), () => Link(handler, providerName));
        }

        signOutButton.Interactable = account.IsLinkedWithAnyProvider();
        HideOn(signOutButton, () => AskToSignOut(handler));
    }

    private void Link(AuthenticationFlowHandler handler, ProviderName providerName)
    {
        Hide();
        handler.LinkWithProvider(providerName);
    }

    private static void AskToSignOut(AuthenticationFlowHandler handler) =>
        handler.OpenDecisonPanel(
            new(
                GetTranslation("sign_out_title"),
                GetTranslation("sign_out_message"),
                handler.OpenProvidersPanel,
                handler.SignOut
            )
        );
}
