namespace OrvelSDK;

/// <summary>A module as its parent and its children see it.</summary>
public interface IOrvelModule
{
    bool IsInitialized { get; }

    void AddChildModule(IOrvelModule childModule);

    void ChildModuleInitialized(IOrvelModule childModule);
}
