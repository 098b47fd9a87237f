using System.Text;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;

namespace OrvelSDK.SaveData;

// The module's start-up: the local records and the cloud copy are reconciled before the game reads either.
public sealed partial class SaveDataManager
{
    private const float CloudPatienceSeconds = 5;

    private async void InitialDataSyncWithGPGS(Action onCompleted)
    {
        try
        {
            if (IsSignedIn)
                await SyncWithCloudCopy(giveUp: Time.Delay(CloudPatienceSeconds));
            else
                LogInfo("Player failed to sign in with GPGS. Skipping initial data sync!");
        }
        finally
        {
            onCompleted();
        }
    }

    private async Task SyncWithCloudCopy(Task giveUp)
    {
        if (await AnswerInTime(() => Device.SavedGames.Open(FileNameGPGS), giveUp) is not { } savedGame)
            LogInfo("Failed to open GPGS save data.");
        else if (await AnswerInTime(savedGame.Read, giveUp) is not { } bytes)
            LogInfo("Failed to read GPGS save data.");
        else
            await Task.WhenAny(Reconcile(Encoding.UTF8.GetString(bytes), savedGame), giveUp);
    }

    // A late answer is dropped, as by then the game is running on the local records.
    private static async Task<T?> AnswerInTime<T>(Func<Task<T>> request, Task giveUp)
        where T : class
    {
        try
        {
            var answer = request();
            return await Task.WhenAny(answer, giveUp) == answer ? await answer : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private async Task Reconcile(string cloudText, ISavedGame savedGame)
    {
        var localData = GetAllData(LoadMetadata());
        var localText = localData is null ? "" : SerializeData(localData) ?? "";
        knowsCloudCopy = cloudText == "" || cloudText == localText;

        if (cloudText == "" && localText == "")
            LogInfo("Both Cloud and Local data are empty...");
        else if (cloudText == "")
        {
            LogInfo("No Cloud data found! Sending Local data to cloud...");
            await CommitDataToGPGS(localData, savedGame);
        }
        else if (cloudText == localText)
        {
            LogInfo("Cloud save data and Local are equal!");
            Saw(localData);
        }
        else if (localText == "")
        {
            LogInfo("No Local data found! Using Cloud data...");
            var cloudData = DeserializeContent<RecordTexts>(cloudText);
            knowsCloudCopy =
                (OverrideLocalData(cloudData) && IsWhole(cloudData)) || SetAsideIfDamaged(cloudText, cloudData);
            if (knowsCloudCopy)
                Saw(cloudData);
        }
        else
        {
            var cloudData = DeserializeContent<RecordTexts>(cloudText);
            var merged = SyncAllData(cloudData);
            knowsCloudCopy = merged is not null || SetAsideIfDamaged(cloudText, cloudData);
            await CommitDataToGPGS(merged, savedGame);
        }
    }

    // A damaged copy would hold back every upload, from every computer, for good. Once it is kept where a person can
    // find it, the next upload may replace it; until then it stays as it is.
    private static bool SetAsideIfDamaged(string cloudText, RecordTexts? cloudData) =>
        !IsWhole(cloudData) && SetAside(FileNameGPGS, cloudText);

    /// <summary>Whether a cloud copy holds the dates that a merge needs.</summary>
    private static bool IsWhole(RecordTexts? cloudData) =>
        cloudData?.GetValueOrDefault(MetaDataId) is { } metaText && DeserializeContent<MetaData>(metaText) is not null;

    /// <summary>Stores the later of each record's two versions. Gives the records to upload, or none if it could not merge.</summary>
    private RecordTexts? SyncAllData(RecordTexts? cloudData)
    {
        if (cloudData is null || !cloudData.TryGetValue(MetaDataId, out var cloudMetaText))
        {
            LogInfo("No metadata found! OOOOPS...");
            return null;
        }
        LogInfo("Orvel metadata found!! Starting sync...");
        if (DeserializeContent<MetaData>(cloudMetaText) is not { } cloudMeta || !TakeIn(cloudData, cloudMeta))
            return null;
        Saw(cloudData);
        return GetAllData(LoadMetadata());
    }

    private bool OverrideLocalData(RecordTexts? newData)
    {
        if (newData is null)
            return false;
        // The metadata goes last, so that a write cut short never dates a record that was not stored.
        var stored = newData
            .OrderBy(entry => entry.Key == MetaDataId)
            .All(entry => string.IsNullOrEmpty(entry.Value) || SaveDataContent(entry.Key, entry.Value));
        loadedData.Clear();
        metaData = null;
        return stored;
    }
}
