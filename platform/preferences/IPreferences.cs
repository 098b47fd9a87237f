namespace Tallowfen.Platform;

/// <summary>Texts by key. A write is stored by the time it returns, or throws an <see cref="IOException"/>.</summary>
public interface IPreferences
{
    /// <summary>
    /// The longest text that is kept in memory. One that is longer is read from the disk each time that it is asked
    /// for, as it would cost its size at every start whether it is asked for or not.
    /// </summary>
    const int MostHeldLength = 4 * 1024 * 1024;

    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    /// <summary>Stores every change, a null text deleting its key, all together or, when it throws, none of them.</summary>
    void Commit(IReadOnlyDictionary<string, string?> changes);
}
