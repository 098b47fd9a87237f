namespace OrvelSDK.SaveData;

/// <summary>A feature's way to its record: read it with defaults, change it, save it whole. It keeps no copy.</summary>
public abstract class SaveDataHandler<T>(string key)
    where T : class, new()
{
    /// <summary>None if the record was never saved, or has been cleared.</summary>
    protected T? Stored => SaveDataManager.Instance.GetData<T>(key);

    /// <summary>The stored record or else a new one, which reading does not save.</summary>
    protected T Data => Stored ?? CreateDefault();

    protected virtual T CreateDefault() => new();

    protected void Change(Action<T> change)
    {
        var data = Data;
        change(data);
        Save(data);
    }

    /// <summary>Saving nothing clears the record.</summary>
    protected void Save(T? data) => SaveDataManager.Instance.SaveData(key, data);
}
