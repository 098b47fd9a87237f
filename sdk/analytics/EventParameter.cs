namespace OrvelSDK.Analytics;

/// <summary>A named value of an analytics event, of one of the kinds that the services take.</summary>
public sealed class EventParameter
{
    public EventParameter(string id, bool value) => (Id, Value) = (id, value);

    public EventParameter(string id, string? value) => (Id, Value) = (id, value);

    public EventParameter(string id, int value) => (Id, Value) = (id, value);

    public EventParameter(string id, long value) => (Id, Value) = (id, value);

    public EventParameter(string id, float value) => (Id, Value) = (id, value);

    public EventParameter(string id, double value) => (Id, Value) = (id, value);

    public string Id { get; }
    public object? Value { get; }
}
