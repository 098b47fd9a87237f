namespace OrvelSDK.Authentication;

/// <summary>Signs the player in to the device's game services, which the cloud saved game depends on.</summary>
public sealed class GooglePlayGamesProviderManager
    : OrvelModule<GooglePlayGamesProviderManager, OrvelModuleCallbacks>,
        IProviderHandler
{
    /// <summary>The last sign-in attempt succeeded.</summary>
    public bool IsSignedIn { get; private set; }

    protected override string Id => "GooglePlayGamesProvider";
    protected override IOrvelModule Parent => AuthenticationManager.Instance;

    public string GetId() => Device.GameServices.PlayerId;

    /// <summary>A fresh authorisation code, or an empty one when the request failed.</summary>
    public async Task<string> GetSignInToken()
    {
        try
        {
            var code = await Device.GameServices.RequestServerSideAccess(forceRefresh: true);
            LogInfo("A sign-in code was received.");
            return code;
        }
        catch (Exception error)
        {
            LogInfo($"Google Play Games token request failed: {DebugUtils.Describe(error)}");
            return "";
        }
    }

    public async void SignInToServices(Action<string?, TaskResult> callback)
    {
        var wasAuthenticated = Device.GameServices.IsAuthenticated;
        var status = wasAuthenticated ? SignInStatus.Success : await Authenticate();
        IsSignedIn = status == SignInStatus.Success;
        if (IsSignedIn)
        {
            LogInfo(wasAuthenticated ? "Player is already Authenticated!" : "Player logged in successfully!");
            callback(await GetSignInToken(), TaskResult.Success);
        }
        else
        {
            LogInfo($"Failed to log in. Status: {status}");
            callback(null, TaskResult.Failed(status.ToString()));
        }
    }

    public void SignOutFromServices() =>
        LogInfo("Unable to force player to sign out from Google Play Games. This action should be done by the player.");

    protected override void InitializeCallbacks()
    {
        Device.GameServices.Activate();
        AuthenticationManager.Instance.Callbacks.OnInitialization += Initialize;
    }

    protected override void InitializeModule() => StartRoutine(SignInAndRegister());

    private IEnumerator SignInAndRegister()
    {
        var finished = false;
        SignInToServices((_, _) => finished = true);
        yield return Wait.Until(() => finished);
        AuthenticationManager.Instance.RegisterProvider(ProviderName.GooglePlayGames, this);
        InitializationCompleted(true);
    }

    private async Task<SignInStatus> Authenticate()
    {
        try
        {
            return await Device.GameServices.Authenticate();
        }
        catch (Exception error)
        {
            LogInfo($"The sign-in service failed: {error.Message}");
            return SignInStatus.InternalError;
        }
    }
}
