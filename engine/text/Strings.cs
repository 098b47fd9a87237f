/*
 * Looks up texts in one table merged from a JSON file per language. The table is loaded at the
 * first lookup and then kept, so later changes to the files go unseen. Get throws for a missing
 * key, where Has and Find merely report it.
 */
using System.Text.Json;

namespace Tallowfen.Engine;

/// <summary>The game's texts in the system's language, with English for whatever that lacks.</summary>
public static class Strings
{
    public static bool Has(string key) => Runtime.Current.Strings.Find(key) is not null;

    /// <exception cref="KeyNotFoundException">No language has the key.</exception>
    public static string Get(string key) =>
        Runtime.Current.Strings.Find(key) ?? throw new KeyNotFoundException($"There is no text for the key {key}.");
}

internal sealed class StringTable(string folder, string language)
{
    private Dictionary<string, string> Texts => field ??= Load();

    public string? Find(string key) => Texts.GetValueOrDefault(key);

    private Dictionary<string, string> Load()
    {
        var texts = new Dictionary<string, string>();
        var files = ContentFiles.Index(folder, ".json");
        // English goes first so that the system's language overwrites it key by key; a language
        // without a file is passed over.
        foreach (var code in new[] { "en", language }.Distinct().Where(files.ContainsKey))
        {
            Log.Guard(() =>
            {
                using var table = JsonDocument.Parse(File.ReadAllBytes(files[code]));
                foreach (var entry in table.RootElement.EnumerateObject())
                    texts[entry.Name] = entry.Value.ToString();
            });
        }
        return texts;
    }
}
