namespace Tallowfen.ClientCloudStorage;

/// <summary>Where the game's releases are kept on the content delivery service.</summary>
public sealed class ClientCloudStorageDetails
{
    public bool disableRemote;
    public bool useLocalFiles;
    public string projectId = "";
    public string environmentNameDev = "";
    public string environmentIdDev = "";
    public string bucketIdDev = "";
    public string badgeNameDev = "";
    public string environmentNameProduction = "";
    public string bucketIdProduction = "";
    public string badgeNameProduction = "";

    /// <summary>The shipped settings, or none when they are missing or unreadable.</summary>
    public static ClientCloudStorageDetails? Load()
    {
        var text = ContentFiles.ReadText($"remote/{nameof(ClientCloudStorageDetails)}.json");
        return Json.TryDeserialize(text, out ClientCloudStorageDetails? details) ? details : null;
    }

    public bool IsValid() =>
        new[] { projectId, environmentNameDev, bucketIdDev, bucketIdProduction, badgeNameProduction }.All(IsSet)
        && (IsSet(badgeNameDev) || IsSet(environmentNameProduction));

    /// <summary>
    /// The address of the current release, or none when <paramref name="host"/> is of no use. A host name is reached
    /// over HTTPS, under the project's id. A whole address is taken as it is, with plain HTTP only on this machine.
    /// </summary>
    public Uri? ReleaseAddress(string host)
    {
        var origin = host.Contains("://") ? host.TrimEnd('/') : $"https://{projectId}.{host}";
        var address =
            $"{origin}/client_api/v1/environments/{Uri.EscapeDataString(environmentNameProduction)}"
            + $"/buckets/{Uri.EscapeDataString(bucketIdProduction)}"
            + $"/release_by_badge/{Uri.EscapeDataString(badgeNameProduction)}";
        return IsSet(host) && Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsPrivate(uri) ? uri : null;
    }

    private static bool IsSet(string text) => !string.IsNullOrEmpty(text);

    private static bool IsPrivate(Uri uri) => uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };
}
