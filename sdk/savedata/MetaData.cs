using System.Text.Json.Serialization;

namespace OrvelSDK.SaveData;

/// <summary>When each record was last saved, which is what decides between a local record and its cloud copy.</summary>
public sealed class MetaData : IJsonOnDeserialized
{
    public DateTime lastSyncTime;
    public Dictionary<string, FileData?> files = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        files ??= [];
        foreach (var file in files.Values)
            file?.lastModifiedDate = SaveDataUtilities.WithinStamps(file.lastModifiedDate);
    }
}

public sealed class FileData
{
    public DateTime lastModifiedDate;
}
