namespace Tallowfen.Harness;

/// <summary>What only the check can follow: references between files, texts, art and sound.</summary>
internal static class PlaceChecks
{
    /// <summary>Every id must name a record of another file.</summary>
    public static void Refers<T>(this Place place, string field, Catalogue<T> catalogue, params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            place.Require(catalogue.Has(id), field, $"{catalogue.File} has no {id}");
    }

    public static void Text(this Place place, string field, string? key) =>
        place.Require(key is not null && Strings.Has(key), field, $"there is no text for '{key}'");

    public static void Sprite(this Place place, string field, string atlas, params string?[] ids)
    {
        foreach (var id in ids)
            place.Require(Sprites.Find(atlas, id ?? "") is not null, field, $"there is no art/{atlas}/{id}.svg");
    }

    public static void Sound(this Place place, string field, string id) =>
        place.Require(Audio.HasSound(id), field, $"there is no audio/sfx/{id}.ogg");
}

/// <summary>The records of one file, by id.</summary>
internal sealed class Catalogue<T>(string file, Place place, Dictionary<int, T> records)
{
    public string File => file;
    public IEnumerable<T> All => records.Values;
    public IEnumerable<(T Record, Place Place)> Placed =>
        records.Select(entry => (entry.Value, place.In($"id {entry.Key}")));

    public bool Has(int id) => records.ContainsKey(id);

    /// <summary>The records of those ids that exist.</summary>
    public IEnumerable<T> Of(params IEnumerable<int> ids) => ids.Where(Has).Select(id => records[id]);
}
