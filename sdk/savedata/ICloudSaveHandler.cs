namespace OrvelSDK.SaveData;

/// <summary>An account back end's own copy of the records.</summary>
public interface ICloudSaveHandler
{
    Task<bool> LoadData();

    Task<bool> UploadData(Dictionary<string, object> localData);

    Dictionary<string, string> GetData();
}
