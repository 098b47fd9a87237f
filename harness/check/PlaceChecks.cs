namespace Tallowfen.Harness;

/// <summary>What only the check follows: texts, art and sound, which ship with the game.</summary>
internal static class PlaceChecks
{
    public static void Text(this Place place, string field, string? key) =>
        place.Require(key is not null && Strings.Has(key), field, $"there is no text for '{key}'");

    public static void Sprite(this Place place, string field, string atlas, params string?[] ids)
    {
        foreach (var id in ids)
            place.Require(Sprites.Find(atlas, id ?? "") is not null, field, $"there is no art/{atlas}/{id}.svg");
    }

    public static void Sound(this Place place, string field, string id) =>
        place.Require(Audio.HasSound(id), field, $"there is no audio/sfx/{id}.ogg");

    /// <summary>Each record of a file with its place, against which its mistakes are reported.</summary>
    public static IEnumerable<(T Record, Place Place)> Placed<T>(this Catalogue<T> catalogue, Place file) =>
        catalogue.Entries.Select(entry => (entry.Record, file.In($"id {entry.Id}")));
}
