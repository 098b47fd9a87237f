/*
 * Keeps one local file in step with the content service. UpdateFile seeds the copy from the
 * shipped text when it is missing or was seeded by another game version. Then, if network and
 * settings allow, Download compares the service's hash with the recorded one and replaces the file
 * when they differ. Hashes and versions go into the caller's dictionary, which is changed here but
 * saved by the caller.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tallowfen.ClientCloudStorage;

/// <summary>Brings the local copy of one shipped text up to the service's current release.</summary>
public static class ClientCloudStorage
{
    /// <summary>
    /// Exceptions are logged and not passed on, so a caller that loops over files goes on to the
    /// next one.
    /// </summary>
    public static async Task UpdateFile(
        string storagePath,
        string localFileContent,
        string filesDirectory,
        Dictionary<string, FileData?> filesData
    )
    {
        Log.Info($"[ClientCloudStorage] File Update Check started for {storagePath}.");
        try
        {
            var path = LocalPath(filesDirectory, storagePath);
            // A missing or null entry is replaced in the dictionary itself, so the changes made
            // below reach the caller. A new entry has no version, so even an existing copy is then
            // seeded again.
            var file = filesData[storagePath] = filesData.GetValueOrDefault(storagePath) ?? new();
            if (!File.Exists(path) || file.applicationVersion != Device.Info.AppVersion)
                Seed(path, localFileContent, file);

            var details = ClientCloudStorageDetails.Load();
            if (!Device.Network.IsReachable)
                Log.Info($"[ClientCloudStorage] No internet connection. Sync for {storagePath} was skipped.");
            else if (details?.IsValid() != true || PrepareWebClient(storagePath, details) is not { } client)
                Log.Info($"[ClientCloudStorage] Storage details are not valid. Sync for {storagePath} was skipped.");
            else
                Log.Info(await Download(client, path, file, details.environmentNameProduction));
        }
        catch (Exception error)
        {
            Log.Warning(
                $"[ClientCloudStorage] Encountered an error updating file {storagePath}. Error: {error.Message}"
            );
        }
    }

    /// <summary>None until the player has set the service's address.</summary>
    public static ContentClient? PrepareWebClient(string storagePath, ClientCloudStorageDetails details) =>
        details.ReleaseAddress(Device.Addresses.ContentHost) is { } release ? new(release, storagePath) : null;

    /// <summary>
    /// Gives 32 lowercase hex digits. Download compares them with the service's hash as exact text,
    /// so another letter case or encoding could make an unchanged copy look modified.
    /// </summary>
    public static string GenerateContentHash(string fileContent) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(fileContent)));

    /// <summary>Where a local copy is kept. The folder is made when it is missing.</summary>
    internal static string LocalPath(string directory, string fileName) =>
        IsPlainName(fileName)
            ? Path.Combine(
                Directory.CreateDirectory(Path.Combine(Device.Info.DataFolder, directory)).FullName,
                fileName
            )
            : throw new ArgumentException($"{fileName} is not a plain file name.");

    /// <summary>
    /// Refuses an empty name, one made only of dots such as "..", and one with a separator, colon
    /// or null character, so that the combined path stays in the folder.
    /// </summary>
    internal static bool IsPlainName(string fileName) =>
        fileName.Trim('.') != "" && fileName.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    // A new version of the game always starts from its own texts, even over a newer download.
    private static void Seed(string path, string shippedText, FileData file)
    {
        // The file is written before the entry changes: if writing throws, the old version stays
        // recorded and the next check seeds again.
        Files.Replace(path, Encoding.UTF8.GetBytes(shippedText));
        file.hash = GenerateContentHash(shippedText);
        file.applicationVersion = Device.Info.AppVersion;
    }

    // Gives the log line that tells how it went.
    private static async Task<string> Download(ContentClient client, string path, FileData file, string environment)
    {
        var name = Path.GetFileName(path);
        if (await client.GetEntry() is not { } reply)
            return $"[ClientCloudStorage] Hash check of file {name} timed out. Update was skipped.";

        var hash =
            Json.Deserialize<Entry>(Encoding.UTF8.GetString(reply))?.content_hash
            ?? throw new InvalidDataException("The entry has no content hash.");
        if (hash == file.hash)
            return $"[ClientCloudStorage] File {name} wasn't modified. Environment: {environment}";
        if (await client.GetContent() is not { } content)
            return $"[ClientCloudStorage] Download of file {name} timed out. Update was skipped.";

        // The service's reported hash is recorded, not one computed from the content, and only
        // once the file is written, so a failed write is retried at the next check.
        Files.Replace(path, content);
        file.hash = hash;
        return $"File {name} was updated successfully. Environment: {environment}";
    }

    public sealed record Entry(string? content_hash);
}
