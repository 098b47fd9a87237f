using System.Text;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;

namespace OrvelSDK.SaveData;

// While the game runs, all records replace the cloud copy after a save now and then, after every purchase, and once
// more on quitting, each time once what another computer put there meanwhile has been taken in. An upload runs only
// at the end of a frame, or from a continuation at its start, so never inside an operation. The cloud folder answers
// beside the frame, within its own time limit, so a folder that stalls holds up no frame: the game plays on with its
// own records and tries again at the next upload.
public sealed partial class SaveDataManager
{
    public const string FileNameGPGS = "velmora_save_data";

    private const float UploadIntervalSeconds = 30;
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    // Another computer may replace the cloud copy between this one's read and its write, each time.
    private const int MostCommitTries = 3;

    private double nextSyncTime;
    private bool isUploadDue;
    private Task upload = Task.CompletedTask;

    private static bool IsSignedIn => GooglePlayGamesProviderManager.Instance.IsSignedIn;

    /// <summary>
    /// Asks for the upload: at the end of the frame, once the frame's saves are stored, the cloud copy is taken in and
    /// replaced with all records, and the uploads of the next saves wait 30 seconds from then. A save asks for it when
    /// the last one is that long ago, and a purchase at once.
    /// </summary>
    public void SynchronizeWithGPGS() => isUploadDue = true;

    // The buyer grants what it bought only once the economy has announced the purchase, so the upload at the end of
    // the frame carries the grant.
    private void OnIAP(string platformId) => SynchronizeWithGPGS();

    // One that is asked for while another runs waits for it, so that the later one carries what came since.
    private void UploadIfDue()
    {
        if (!isUploadDue || !upload.IsCompleted)
            return;
        isUploadDue = false;
        if (!CanUpload())
            return;
        nextSyncTime = Time.Realtime + UploadIntervalSeconds;
        upload = Logged(Upload());
    }

    // The last moments reach the other computers too, if the cloud answers in time: an upload still on its way comes
    // first, and the last one after it, both within the patience.
    private void OnQuitting()
    {
        Flush();
        if (!IsSignedIn || LoadMetadata().files.Count == 0)
            return;
        if (!Runtime.Current.Finish(upload = Logged(After(upload, Upload)), QuitPatience))
            LogInfo("The cloud did not answer in time. Quitting without the last sync.");
    }

    private static async Task After(Task running, Func<Task> next)
    {
        await running;
        await next();
    }

    // Nobody awaits a sync to hear how it went, so whatever goes wrong in it is logged here.
    private async Task Logged(Task sync)
    {
        try
        {
            await sync;
        }
        catch (Exception error)
        {
            DebugUtils.LogError($"The sync with the cloud copy failed: {error}", Id);
        }
    }

    private bool CanUpload()
    {
        if (!IsSignedIn)
            LogInfo("Player failed to sign in with GPGS. Skipping sync!");
        else if (LoadMetadata().files.Count == 0)
            LogInfo("Sync requested but metaData files are empty! Skipping...");
        else if (!Flush())
            LogInfo("Some records could not be stored. Skipping sync!");
        else
            return true;
        return false;
    }

    private async Task Upload()
    {
        LogInfo("Sync requested! Preparing data...");
        ISavedGame savedGame;
        try
        {
            savedGame = await Device.SavedGames.Open(FileNameGPGS);
        }
        catch (Exception error)
        {
            LogOffline($"Failed to open connection with GPGS. Reason: {error.Message}");
            return;
        }
        await Reconcile(savedGame, await ReadCloudCopy(savedGame));
    }

    /// <summary>The cloud copy's text; none, logged, if it could not be read.</summary>
    private async Task<string?> ReadCloudCopy(ISavedGame savedGame)
    {
        try
        {
            return Encoding.UTF8.GetString(await savedGame.Read());
        }
        catch (Exception error)
        {
            LogOffline($"Failed to open connection with GPGS. Reason: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Takes in the cloud copy, then replaces it with all records if they differ from it. A copy that another writer
    /// replaced meanwhile is read and taken in first, and the upload tried again, a few times at most.
    /// </summary>
    private async Task Reconcile(ISavedGame savedGame, string? cloudText)
    {
        for (var tries = 1; cloudText is not null; tries++)
        {
            if (!TakeInCloudCopy(cloudText, out var cloudData))
                return;
            if (GetAllData(LoadMetadata()) is not { } local)
            {
                LogInfo("Both Cloud and Local data are empty...");
                return;
            }
            if (HoldsSameRecords(local, cloudData))
            {
                LogInfo("Cloud save data and Local are equal!");
                return;
            }
            if (await CommitDataToGPGS(local, savedGame) is not false)
                return;
            if (tries == MostCommitTries)
            {
                LogInfo($"The cloud copy changed at each of {tries} tries to replace it. The next sync tries again.");
                return;
            }
            LogInfo("The cloud copy changed since it was read. Taking in the new one first...");
            cloudText = await ReadCloudCopy(savedGame);
        }
    }

    // The game plays on with this computer's records, and every later sync tries the cloud copy again.
    private void LogOffline(string failure)
    {
        LogInfo(failure);
        LogInfo("Playing on without the cloud copy until a later sync reaches it.");
    }

    /// <summary>
    /// False when the cloud copy was not taken in, as when that could not be stored, and then it must not be
    /// replaced. A damaged copy counts as taken in once it is kept where a person can find it.
    /// </summary>
    private bool TakeInCloudCopy(string cloudText, out RecordTexts? cloudData)
    {
        cloudData = null;
        if (cloudText == "")
        {
            LogInfo("No Cloud data found! Sending Local data to cloud...");
            return Flush(synced: true);
        }
        cloudData = DeserializeContent<RecordTexts>(cloudText);
        if (
            cloudData?.GetValueOrDefault(MetaDataId) is { } metaText
            && DeserializeContent<MetaData>(metaText) is { } cloudMeta
        )
            return SyncAllData(cloudData, cloudMeta);

        // A damaged copy would hold back every upload, from every computer, for good.
        LogInfo("No metadata found! OOOOPS...");
        KeepAside(pending, FileNameGPGS, cloudText);
        cloudData = null;
        return Flush(synced: true);
    }

    private bool SyncAllData(RecordTexts newData, MetaData cloudMeta)
    {
        LogInfo(
            LoadMetadata().files.Count == 0
                ? "No Local data found! Using Cloud data..."
                : "Orvel metadata found!! Starting sync..."
        );
        return TakeIn(newData, cloudMeta);
    }

    /// <summary>Whether the cloud copy was replaced; false if another writer had replaced it since it was read, and
    /// none if it could not be.</summary>
    private async Task<bool?> CommitDataToGPGS(RecordTexts data, ISavedGame savedGame)
    {
        if (SerializeData(data) is not { } text)
        {
            DebugUtils.LogError("Failed to commit data to GPGS. Reason: data is null", Id);
            return null;
        }
        try
        {
            if (!await savedGame.Commit(Encoding.UTF8.GetBytes(text)))
                return false;
        }
        catch (Exception error)
        {
            LogOffline($"Failed to commit data to GPGS. Reason: {error.Message}");
            return null;
        }
        LogInfo("Data successfully committed to GPGS.");
        return true;
    }
}
