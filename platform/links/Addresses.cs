namespace Tallowfen.Platform;

/// <summary>The outside addresses that a player may set in settings.json. All are empty until then.</summary>
public sealed record Addresses
{
    /// <summary>Opened by the update button and by the review request.</summary>
    public string StorePage { get; init; } = "";

    public string SupportEmail { get; init; } = "";

    /// <summary>The host name of the content delivery service.</summary>
    public string ContentHost { get; init; } = "";
}
