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

    /// <summary>
    /// A moment that the record holds, in UTC. Older saves hold local readings, taken in the zone of whichever computer
    /// saved them; the time of that save keeps such a reading within the hours that it can mean.
    /// </summary>
    protected DateTime ReadMoment(DateTime stamp, TimeSpan latestAfterSave, TimeSpan? earliestBeforeSave = null)
    {
        var moment = Clock.AsUtc(stamp);
        if (!Clock.IsLocalReading(stamp) || SaveDataManager.Instance.GetLastModifiedDate(key) is not { } saved)
            return moment;
        var (earliest, latest) = (
            earliestBeforeSave is { } span ? saved.After(-span) : DateTime.MinValue,
            saved.After(latestAfterSave)
        );
        return moment < earliest ? earliest
            : moment > latest ? latest
            : moment;
    }

    protected void Change(Action<T> change)
    {
        var data = Data;
        change(data);
        Save(data);
    }

    /// <summary>Saving nothing clears the record.</summary>
    protected void Save(T? data) => SaveDataManager.Instance.SaveData(key, data);
}
