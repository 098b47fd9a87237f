namespace OrvelSDK.Authentication;

/// <summary>The account layer: the sign-in providers and, when one is registered, the cloud account behind them.</summary>
public sealed partial class AuthenticationManager : OrvelModule<AuthenticationManager, AuthenticationCallbacks>
{
    public const string SaveDataId = "authentication";
    private const string DeviceGuidKey = "auth_device_guid";

    private readonly OrderedDictionary<ProviderName, IProviderHandler> providers = [];
    private IAuthCloudHandler? cloudHandler;

    /// <summary>Builds the sign-in screens' controller, with the game's own layouts.</summary>
    public Func<AuthenticationFlowHandler>? flowHandlerSample { get; set; }

    /// <summary>Stands for the player while there is no cloud account.</summary>
    public string FallbackAuthId { get; set; } = new('0', 32);

    public string AuthId => GetAuthId();

    protected override string Id => "Authentication";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    private IAuthCloudHandler Cloud =>
        cloudHandler ?? throw new InvalidOperationException("No cloud account service is registered.");

    private AuthenticationFlowHandler FlowHandler
    {
        get
        {
            if (field is null)
            {
                field = Node.Add(
                    flowHandlerSample?.Invoke()
                        ?? throw new InvalidOperationException("The sign-in flow has no screens.")
                );
                field.Initialize();
            }
            return field;
        }
    }

    public void RegisterProvider(ProviderName providerName, IProviderHandler handler) =>
        providers.TryAdd(providerName, handler);

    public void RegisterAuthCloudHandler(IAuthCloudHandler handler) => cloudHandler ??= handler;

    public IReadOnlyDictionary<ProviderName, IProviderHandler> GetActiveProviders() => providers;

    public IProviderHandler? GetProviderByName(ProviderName providerName) => providers.GetValueOrDefault(providerName);

    public string GetAuthId() => cloudHandler?.GetAuthId() ?? FallbackAuthId;

    public bool IsSignInWithProvidersAvailable() => cloudHandler is not null && providers.Count > 0;

    public bool IsSignedIn() => cloudHandler?.IsSignedIn() ?? false;

    public bool IsLinkedWithProvider(ProviderName providerName) =>
        cloudHandler?.IsLinkedWithProvider(providerName) ?? false;

    public bool IsLinkedWithAnyProvider() => providers.Keys.Any(IsLinkedWithProvider);

    public void OpenSignInFlow()
    {
        if (IsSignInWithProvidersAvailable())
            FlowHandler.OpenProvidersPanel();
    }

    public void RestartApp() => OrvelManager.Instance.RestartApp();

    /// <summary>Called by the cloud account service when it is ready.</summary>
    public async void CloudInitialized()
    {
        if (Callbacks.OnCloudInitialized is { } subscribers)
        {
            await Subscribers.Ask(subscribers);
            if (ForceSignOutPlayer())
                return;
        }
        InitializationCompleted(true);
    }

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        OrvelManager.Instance.Callbacks.OnInitialization += Initialize;
    }

    protected override void InitializeModule()
    {
        if (cloudHandler is null)
            InitializationCompleted(true);
    }

    // An account plays on one device at a time: the one that linked it last.
    private bool ForceSignOutPlayer()
    {
        if (!IsLinkedWithAnyProvider())
            return false;
        var linkedDevice = SaveDataManager.Instance.GetData<AuthenticationData>(SaveDataId)?.guid;
        if (string.IsNullOrEmpty(linkedDevice) || linkedDevice == SaveDataUtilities.GetDataContent(DeviceGuidKey))
            return false;
        FlowHandler.PromptForceSignOut();
        return true;
    }

    private static string GenerateDeviceGuid()
    {
        var guid = Guid.NewGuid().ToString();
        SaveDataManager.Instance.SaveData(SaveDataId, new AuthenticationData { guid = guid });
        return guid;
    }
}
