namespace Tallowfen.Platform;

/// <summary>Texts by key. A write is stored by the time it returns, or throws an <see cref="IOException"/>.</summary>
public interface IPreferences
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);
}
