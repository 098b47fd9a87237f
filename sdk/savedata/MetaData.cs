namespace OrvelSDK.SaveData;

/// <summary>When each record was last saved, which is what decides between a local record and its cloud copy.</summary>
public sealed class MetaData
{
    public DateTime lastSyncTime;
    public Dictionary<string, FileData?> files = [];
}

public sealed class FileData
{
    public DateTime lastModifiedDate;
}
