namespace OrvelSDK.Authentication;

/// <summary>Leads the player through the account's screens, which it makes from the game's templates as they are needed.</summary>
public sealed class AuthenticationFlowHandler(AuthenticationScreens samples) : Node
{
    private static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(3);

    private readonly TimedElements elements = new();
    private DateTime? inactiveTimeStart;
    private bool sessionExpired;

    private static AuthenticationManager Account => AuthenticationManager.Instance;

    private Loading.LoadingPanel Spinner => Fetch("LoadingPanel", samples.loadingSample);

    /// <summary>Starts watching how long the game stays in the background.</summary>
    public void Initialize() => Runtime.Current.PauseChanged += OnPauseChanged;

    public void OpenProvidersPanel() => Fetch("Providers", samples.providersPanelSample).Open(this);

    public void LinkWithProvider(ProviderName providerName)
    {
        Spinner.Open();
        Account.LinkWithProvider(providerName, result => OnLinked(result, providerName));
    }

    public void SignInWithProvider(ProviderName providerName)
    {
        Spinner.Open();
        Account.SignInWithProvider(providerName, result => OnSignedIn(result, providerName));
    }

    public void OpenSyncPanel(ProviderName providerName) =>
        Fetch("Sync", samples.syncPanelSample).Open(this, providerName, OnDataDecision);

    public void SignOut()
    {
        Spinner.Open();
        Account.ManualSignOut();
    }

    public void PromptForceSignOut() =>
        Prompt("force_sign_out_title", "force_sign_out_message", "continue", Account.CompleteSignOut);

    public void OpenDecisonPanel(DecisionPanel.Content content) =>
        Fetch("Decision", samples.decisionPanelSample).Open(content);

    public void OpenInfoPanel(string title, string message, string buttonText, Action? confirm) =>
        Fetch("Info", samples.infoPanelSample).Open(title, message, buttonText, confirm);

    public void OpenErrorPanel(string? errorMessage)
    {
        // A failed upload calls nobody back, so nothing else would take the spinner away.
        Spinner.Close();
        Fetch("Error", samples.failPanelSample).Open(this, errorMessage);
    }

    public SyncData? GetSyncData() => Account.Callbacks.OnSyncDataRequested?.Invoke();

    protected override void Update() => elements.Update();

    protected override void OnDestroy() => Runtime.Current.PauseChanged -= OnPauseChanged;

    private T Fetch<T>(string id, Func<T> sample)
        where T : Node =>
        elements.InstantiateAndGetObjById(
            id,
            sample,
            elements.InstantiateAndGetObjById("Canvas", samples.canvasSample, this)
        );

    private void OnLinked(TaskResult result, ProviderName providerName)
    {
        if (result.state == TaskResult.Result.AlreadyLinked)
        {
            SignInWithProvider(providerName);
            return;
        }
        Spinner.Close();
        if (result.Succeeded)
            OpenProvidersPanel();
        else
            OpenErrorPanel(result.error);
    }

    private void OnSignedIn(TaskResult result, ProviderName providerName)
    {
        if (result.Succeeded)
            OpenSyncPanel(providerName);
        else
            OpenErrorPanel(result.error);
        Spinner.Close();
    }

    private void OnDataDecision(bool keepLocal)
    {
        Spinner.Open();
        Account.RequestDataSync(keepLocal, () => Spinner.Close());
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            inactiveTimeStart = Clock.UtcNow;
        }
        else if (!sessionExpired && Clock.UtcNow - inactiveTimeStart > SessionLifetime)
        {
            sessionExpired = true;
            Prompt("session_expired_title", "session_expired_message", "session_expired_button", Account.RestartApp);
        }
    }

    private void Prompt(string titleKey, string messageKey, string buttonKey, Action confirm) =>
        OpenInfoPanel(GetTranslation(titleKey), GetTranslation(messageKey), GetTranslation(buttonKey), confirm);
}
