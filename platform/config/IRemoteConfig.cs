using System.Globalization;

namespace Tallowfen.Platform;

/// <summary>Values that replace the shipped ones. What was fetched is served once it is activated.</summary>
public interface IRemoteConfig
{
    Task Fetch(TimeSpan cacheExpiry);

    Task Activate();

    /// <summary>None for a key that the service does not hold.</summary>
    RemoteValue? GetValue(string key);
}

/// <summary>A remote text and its typed readings. A reading that does not fit is false or zero.</summary>
public sealed record RemoteValue(string Text)
{
    /// <summary>The file that holds the value, from the data folder, for one who set it there by hand to find.</summary>
    public string? Origin { get; init; }

    /// <summary>Why the value could not be read where it is set, as from a file that is no file; none when it was.</summary>
    public string? Unreadable { get; init; }

    public bool AsBool => bool.TryParse(Text, out var value) && value;
    public double AsDouble => double.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : 0;
    public long AsLong => long.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
