namespace Tallowfen.Velmora.Shell;

/// <summary>
/// What one file names in another, or in the game, and the files that a broken one involves. One that the game plays
/// on past, such as a reward it can't give or a map node with nothing to open, is left to the content check.
/// </summary>
public readonly record struct BrokenReference(string Mistake, string[] Files, bool StopsTheGame = true);

/// <summary>A record of one file, against which what it names is reported, with every file that the mistake involves.</summary>
public sealed class Link(string file, Place place, List<string> mistakes, List<BrokenReference> faults)
{
    public Place Place => place;

    /// <summary>A record within this one.</summary>
    public Link In(string part) => new(file, place.In(part), mistakes, faults);

    /// <summary>A rule that holds within this file, or between it and the others named.</summary>
    public bool Require(bool holds, string field, string problem, params string[] others)
    {
        if (!place.Require(holds, field, problem))
            faults.Add(new(mistakes[^1], [file, .. others]));
        return holds;
    }

    /// <summary>Every id must name a record of another file.</summary>
    public void Refers<T>(string field, Catalogue<T> catalogue, params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            Require(catalogue.Has(id), field, $"{catalogue.File} has no {id}", catalogue.File);
    }

    /// <summary>A rule that the game plays on past, which only the content check holds the content to.</summary>
    public bool Advise(bool holds, string field, string problem)
    {
        if (!place.Require(holds, field, problem))
            faults.Add(new(mistakes[^1], [file], StopsTheGame: false));
        return holds;
    }

    public void Positive(string field, double value) => Hold(rules => rules.Positive(field, value));

    public void Chance(string field, float value) => Hold(rules => rules.Chance(field, value));

    /// <summary>A name that the game's code knows.</summary>
    public void OneOf(string field, string? value, params string[] allowed) =>
        Hold(rules => rules.OneOf(field, value, allowed));

    // One of the rules that a record is held to within its file, whose mistakes stop the game.
    private void Hold(Action<Place> rule)
    {
        var before = mistakes.Count;
        rule(place);
        for (var mistake = before; mistake < mistakes.Count; mistake++)
            faults.Add(new(mistakes[mistake], [file]));
    }
}
