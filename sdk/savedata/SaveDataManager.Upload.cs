using System.Text;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;

namespace OrvelSDK.SaveData;

// While the game runs, all records replace the cloud copy after a save now and then, after every purchase, and once
// more on quitting, each time once what another computer put there meanwhile has been taken in. An upload runs only
// at the end of a frame, or from a continuation at its start, so never inside an operation.
public sealed partial class SaveDataManager
{
    public const string FileNameGPGS = "velmora_save_data";

    private const float UploadIntervalSeconds = 30;
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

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

    // The last moments reach the other computers too, if the cloud answers in time.
    private void OnQuitting()
    {
        Flush();
        if (!upload.IsCompleted || !IsSignedIn || LoadMetadata().files.Count == 0)
            return;
        if (!Runtime.Current.Finish(upload = Logged(Upload()), QuitPatience))
            LogInfo("The cloud did not answer in time. Quitting without the last sync.");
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
        string cloudText;
        try
        {
            savedGame = await Device.SavedGames.Open(FileNameGPGS);
            cloudText = Encoding.UTF8.GetString(await savedGame.Read());
        }
        catch (Exception error)
        {
            LogInfo($"Failed to open connection with GPGS. Reason: {error.Message}");
            return;
        }
        await Reconcile(cloudText, savedGame);
    }

    /// <summary>Takes in the cloud copy, then replaces it with all records if they differ from it.</summary>
    private async Task Reconcile(string cloudText, ISavedGame savedGame)
    {
        if (!TakeInCloudCopy(cloudText, out var cloudData))
            return;
        if (GetAllData(LoadMetadata()) is not { } local)
            LogInfo("Both Cloud and Local data are empty...");
        else if (HoldsSameRecords(local, cloudData))
            LogInfo("Cloud save data and Local are equal!");
        else
            await CommitDataToGPGS(local, savedGame);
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

    private async Task CommitDataToGPGS(RecordTexts data, ISavedGame savedGame)
    {
        if (SerializeData(data) is not { } text)
        {
            DebugUtils.LogError("Failed to commit data to GPGS. Reason: data is null", Id);
            return;
        }
        try
        {
            await savedGame.Commit(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception error)
        {
            LogInfo($"Failed to commit data to GPGS. Reason: {error.Message}");
            return;
        }
        LogInfo("Data successfully committed to GPGS.");
    }
}
