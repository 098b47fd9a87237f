namespace Tallowfen.Platform;

/// <summary>An event as the analytics services take it: a name, and typed parameters in order.</summary>
public class ServiceEvent(string name)
{
    private readonly OrderedDictionary<string, object> parameters = [];

    public string Name { get; } = name;
    public IReadOnlyDictionary<string, object> Parameters => parameters;

    /// <summary>Takes a text, a bool, an int, a long, a float or a double.</summary>
    public void SetParameter(string id, object? value) =>
        parameters[id] = value is string or bool or int or long or float or double
            ? value
            : throw new ArgumentException($"Unsupported parameter type for {id}: {value?.GetType().Name}");
}
