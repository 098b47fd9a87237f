namespace Tallowfen.Harness;

/// <summary>A record in a content file, against which mistakes are reported.</summary>
internal sealed class Place(string path, List<string> mistakes)
{
    /// <summary>A record within this one.</summary>
    public Place In(string part) => new($"{path}, {part}", mistakes);

    public void Report(string field, string problem) => mistakes.Add($"{path}, {field}: {problem}");

    public bool Require(bool holds, string field, string problem)
    {
        if (!holds)
            Report(field, problem);
        return holds;
    }

    public void Positive(string field, double value) => Require(value > 0, field, $"must be above 0, not {value}");

    public void Chance(string field, float value) =>
        Require(value is >= 0 and <= 1, field, $"must be from 0 to 1, not {value}");

    public void OneOf(string field, string? value, params string[] allowed) =>
        Require(
            allowed.Contains(value),
            field,
            $"'{value}' is none of {string.Join(", ", allowed.Where(name => name != ""))}"
        );

    /// <summary>Every id must name a record of another file.</summary>
    public void Refers<T>(string field, Catalogue<T> catalogue, params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            Require(catalogue.Has(id), field, $"{catalogue.File} has no {id}");
    }

    public void Text(string field, string? key) =>
        Require(key is not null && Strings.Has(key), field, $"there is no text for '{key}'");

    public void Sprite(string field, string atlas, params string?[] ids)
    {
        foreach (var id in ids)
            Require(Sprites.Find(atlas, id ?? "") is not null, field, $"there is no art/{atlas}/{id}.svg");
    }

    public void Sound(string field, string id) => Require(Audio.HasSound(id), field, $"there is no audio/sfx/{id}.ogg");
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
