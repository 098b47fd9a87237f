namespace Tallowfen.Tests.Sdk;

/// <summary>The account module with a stand-in cloud service behind it.</summary>
public abstract class AccountTest : IDisposable
{
    protected const ProviderName Provider = ProviderName.GooglePlayGames;

    private protected readonly ThemedSdk sdk = new();
    protected readonly TestAccount service = new();

    protected static AuthenticationManager Account => AuthenticationManager.Instance;

    public void Dispose()
    {
        sdk.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the SDK, with the service reporting that it is ready once the provider has signed in.</summary>
    protected void Connect()
    {
        service.Register();
        sdk.WaitUntil(Account.IsSignInWithProvidersAvailable);
        Account.CloudInitialized();
        sdk.Wait(1);
    }
}
