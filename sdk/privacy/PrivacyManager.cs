namespace OrvelSDK.Privacy;

/// <summary>Starts the ad service, ahead of remote configuration and analytics.</summary>
public sealed class PrivacyManager : OrvelModule<PrivacyManager, PrivacyCallbacks>
{
    protected override string Id => "Privacy";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    protected override void InitializeCallbacks()
    {
        // The game must start even if the ad service never reports.
        SetMaxInitTime(5);
        Device.Ads.Initialized += OnAdServiceInitialized;
        SaveDataManager.Instance.Callbacks.OnInitialized += _ => Initialize();
    }

    protected override void InitializeModule()
    {
        if (Device.Ads.IsInitialized)
            OnAdServiceInitialized();
        else
            Device.Ads.Initialize();
    }

    protected override void OnDisable() => Device.Ads.Initialized -= OnAdServiceInitialized;

    private void OnAdServiceInitialized() => InitializationCompleted(true);
}

public sealed class PrivacyCallbacks : OrvelModuleCallbacks;
