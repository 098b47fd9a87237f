namespace OrvelSDK.Authentication;

/// <summary>How the modules that keep data take part in the account's flows. A subscriber that is handed a completion calls it exactly once.</summary>
public sealed class AuthenticationCallbacks : OrvelModuleCallbacks
{
    /// <summary>The cloud account is ready: reconcile with it.</summary>
    public Action<Action>? OnCloudInitialized;

    /// <summary>The player signed in with a provider: load that account's data.</summary>
    public Action<Action<bool>>? OnLoadCloudDataRequested;

    /// <summary>The player is signing out.</summary>
    public Action? OnDeleteLocalDataRequested;

    /// <summary>Push the local data to the cloud.</summary>
    public Action<Action<bool>>? OnKeepLocalRequested;

    /// <summary>Replace the local data with the cloud's.</summary>
    public Action<Action>? OnKeepCloudRequested;

    /// <summary>Supplies the two columns of the comparison screen.</summary>
    public Func<SyncData>? OnSyncDataRequested;
}
