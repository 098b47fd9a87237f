namespace Tallowfen.Platform;

/// <summary>Texts by key. A write is stored by the time it returns, or throws an <see cref="IOException"/>.</summary>
public interface IPreferences
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    /// <summary>Stores every change, a null text deleting its key, all together or, when it throws, none of them.</summary>
    void Commit(IReadOnlyDictionary<string, string?> changes);
}
