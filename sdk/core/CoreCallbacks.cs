namespace OrvelSDK;

/// <summary>The notices of the SDK's root.</summary>
public sealed class CoreCallbacks : OrvelModuleCallbacks
{
    public event Action? OnAppRestart;

    /// <summary>Carries the request's id and whether it was successful.</summary>
    public event Action<string, bool>? OnRunningRequestCompleted;

    internal void RaiseAppRestart() => OnAppRestart?.Invoke();

    internal void RaiseRunningRequestCompleted(string requestId, bool successful) =>
        OnRunningRequestCompleted?.Invoke(requestId, successful);
}
