namespace Tallowfen.Velmora.Shell;

/// <summary>A record in a configuration file, against which mistakes are reported as "file, record, field: problem".</summary>
public sealed class Place(string path, List<string> mistakes)
{
    /// <summary>The file and the records within it, as a report begins.</summary>
    public string Name => path;

    /// <summary>A record within this one.</summary>
    public Place In(string part) => new($"{path}, {part}", mistakes);

    public void Report(string field, string problem) => mistakes.Add($"{path}, {field}: {problem}");

    public bool Require(bool holds, string field, string problem)
    {
        if (!holds)
            Report(field, problem);
        return holds;
    }

    public void Positive(string field, double value) =>
        Require(value > 0 && double.IsFinite(value), field, $"must be above 0, not {value}");

    public void Chance(string field, float value) =>
        Require(value is >= 0 and <= 1, field, $"must be from 0 to 1, not {value}");

    /// <summary>Holds a value to a range that the game's arithmetic, loops and dates stay sound within.</summary>
    public bool Within(string field, double value, double least, double most) =>
        Require(value >= least && value <= most, field, $"must be from {least} to {most}, not {value}");

    /// <summary>For a value whose lower end means "none", as a cooldown of 0 or less does.</summary>
    public void AtMost(string field, double value, double most) =>
        Require(value <= most && double.IsFinite(value), field, $"must be at most {most}, not {value}");

    public void OneOf(string field, string? value, params string[] allowed) =>
        Require(
            allowed.Contains(value),
            field,
            $"'{value}' is none of {string.Join(", ", allowed.Where(name => name != ""))}"
        );
}
