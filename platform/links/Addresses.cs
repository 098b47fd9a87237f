namespace Tallowfen.Platform;

/// <summary>The outside addresses that a player may set in settings.json. All are empty until then.</summary>
/// <param name="StorePage">Opened by the update button and by the review request.</param>
/// <param name="SupportEmail">Where the support mail goes.</param>
/// <param name="ContentHost">The host name of the content delivery service.</param>
public sealed record Addresses(string StorePage = "", string SupportEmail = "", string ContentHost = "");
