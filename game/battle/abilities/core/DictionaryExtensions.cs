using System.Runtime.InteropServices;

namespace Tallowfen.AbilitySystem.Utilities;

public static class DictionaryExtensions
{
    /// <summary>The collection filed under a key, which starts out empty.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : class, new() => CollectionsMarshal.GetValueRefOrAddDefault(map, key, out _) ??= new();
}
