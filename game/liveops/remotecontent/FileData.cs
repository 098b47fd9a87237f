namespace Tallowfen.ClientCloudStorage;

/// <summary>What is known of one local copy.</summary>
public sealed class FileData
{
    /// <summary>The digest of the shipped text, or the one that the service reported for the last download.</summary>
    public string? hash;

    /// <summary>The version of the game that last wrote its shipped text over the copy.</summary>
    public string? applicationVersion;
}
