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
        foreach (var (key, file) in files)
            file?.lastModifiedDate = SaveDataUtilities.ReadStamp(
                file.lastModifiedDate,
                $"The date of {SaveDataManager.MetaDataId} for {key}"
            );
    }
}

public sealed class FileData
{
    public DateTime lastModifiedDate;
}
