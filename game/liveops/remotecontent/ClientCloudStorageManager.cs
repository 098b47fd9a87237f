/*
 * Syncs the shipped texts with the content service and hands them out parsed.
 * CheckAndUpdateAllFiles loads the record of hashes and versions, passes it to
 * ClientCloudStorage.UpdateFile for one file after another, and then writes it back. GetFileData
 * reads from disk and works without a check, while GetFileHash knows only the record in memory and
 * gives null until a check has loaded it.
 */
using System.Text;
using System.Text.Json;

namespace Tallowfen.ClientCloudStorage;

/// <summary>Keeps local copies of some shipped texts, and replaces them with the content service's releases.</summary>
public sealed class ClientCloudStorageManager(params IReadOnlyList<ShippedText> localFiles) : Component, ISingleton
{
    public const string Directory = "CCS";
    public const string DataFileName = "CCSData.json";

    private Dictionary<string, FileData?>? filesData;

    private static string RecordPath => ClientCloudStorage.LocalPath(Directory, DataFileName);

    public async Task CheckAndUpdateAllFiles()
    {
        if (localFiles.Count == 0)
            return;
        // The field and the local are the same dictionary, so GetFileHash sees each new hash while
        // the loop is still running.
        var record = filesData = ReadRecord() ?? [];
        foreach (var file in localFiles)
            await ClientCloudStorage.UpdateFile(WithExtension(file.Name), file.Text, Directory, record);
        // Saved once, after the loop: a run cut short leaves the old record, and the next one
        // compares files against their old hashes.
        Files.Replace(RecordPath, Encoding.UTF8.GetBytes(Json.Serialize(record)));
    }

    public string? GetFileHash(string fileName) => filesData?.GetValueOrDefault(WithExtension(fileName))?.hash;

    /// <summary>Reads the local copy, or the shipped text when there is no usable copy.</summary>
    public T? GetFileData<T>(string fileName)
        where T : class =>
        Parse<T>(ReadLocalCopy(WithExtension(fileName)))
        ?? Parse<T>(localFiles.FirstOrDefault(file => file.Name == fileName)?.Text);

    protected override void Awake()
    {
        if (ClientCloudStorageManager.Instance != this)
            Node.Destroy();
    }

    private static string WithExtension(string name) => $"{name}.json";

    private static string? ReadLocalCopy(string name) =>
        ClientCloudStorage.IsPlainName(name)
        && ClientCloudStorage.LocalPath(Directory, name) is var path
        && File.Exists(path)
            ? File.ReadAllText(path)
            : null;

    private static Dictionary<string, FileData?>? ReadRecord()
    {
        if (ReadLocalCopy(DataFileName) is not { } text)
            return null;
        try
        {
            if (!string.IsNullOrWhiteSpace(text) && Json.Deserialize<Dictionary<string, FileData?>>(text) is { } record)
                return record;
            Log.Info("CCS Data File is corrupted. File was deleted!");
        }
        catch (JsonException error)
        {
            Log.Info($"CCS Failed to deserialize Data File's content. Error: {error.Message}");
        }
        // Reached when the text is blank, is a JSON null or doesn't parse. The caller then starts
        // with an empty record, which makes UpdateFile seed each copy again.
        File.Delete(RecordPath);
        return null;
    }

    private static T? Parse<T>(string? text)
        where T : class
    {
        if (text is null)
            return null;
        Log.Info(
            Json.TryDeserialize(text, out T? data)
                ? $"CCS Successfully deserialized {typeof(T)}."
                : $"CCS Failed to deserialize {typeof(T)} content."
        );
        return data;
    }
}
