namespace OrvelSDK;

/// <summary>The notices that every module gives.</summary>
public class OrvelModuleCallbacks
{
    /// <summary>The module has been started.</summary>
    public event Action? OnInitialization;

    /// <summary>Its start-up has ended. A module that failed may report again, with success.</summary>
    public event Action<bool>? OnInitialized;

    public virtual void Clear()
    {
        OnInitialization = null;
        OnInitialized = null;
    }

    internal void RaiseInitialization() => OnInitialization?.Invoke();

    internal void RaiseInitialized(bool success) => OnInitialized?.Invoke(success);
}
