namespace OrvelSDK.SaveData;

/// <summary>The notices of the save-data store.</summary>
public sealed class SaveDataCallbacks : OrvelModuleCallbacks
{
    /// <summary>Reserved for an account back end; the store itself does not raise it.</summary>
    public Action? OnAppOpenDataSyncCompleted;

    /// <summary>A write failed after the last one that landed. The store keeps what it could not write and tries again.</summary>
    public Action? OnSaveFailed;
}
