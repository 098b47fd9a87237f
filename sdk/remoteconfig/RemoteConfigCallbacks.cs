/*
 * Carries typed requests from RemoteConfigManager to the subscribed back ends. Handlers run before
 * the Request call returns, and the manager reads the results right after it, so an answer added
 * after an await comes too late.
 */
namespace OrvelSDK.RemoteConfig;

/// <summary>Requests for a key. A back end answers at once, through <see cref="RemoteConfigManager.AddRequestResult"/>.</summary>
public sealed class RemoteConfigCallbacks : OrvelModuleCallbacks
{
    public event Action<string>? OnBoolConfigRequested;
    public event Action<string>? OnDoubleConfigRequested;
    public event Action<string>? OnLongConfigRequested;
    public event Action<string>? OnStringConfigRequested;

    internal void RequestBool(string key) => OnBoolConfigRequested?.Invoke(key);

    internal void RequestDouble(string key) => OnDoubleConfigRequested?.Invoke(key);

    internal void RequestLong(string key) => OnLongConfigRequested?.Invoke(key);

    internal void RequestString(string key) => OnStringConfigRequested?.Invoke(key);
}
