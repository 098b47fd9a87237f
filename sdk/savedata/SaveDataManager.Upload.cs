using System.Text;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;

namespace OrvelSDK.SaveData;

// While the game runs, all records replace the cloud copy after a save now and then, and after every purchase, once
// what another computer put there meanwhile has been taken in.
public sealed partial class SaveDataManager
{
    public const string FileNameGPGS = "velmora_save_data";

    private const float UploadIntervalSeconds = 30;

    private double nextSyncTime;

    // Until this start has taken in the cloud copy, or kept aside one that it could not read, an upload could wipe
    // out progress made elsewhere.
    private bool knowsCloudCopy;

    private static bool IsSignedIn => GooglePlayGamesProviderManager.Instance.IsSignedIn;

    /// <summary>Replaces the cloud copy with all records, and holds back the uploads of the next saves for a while.</summary>
    public void SynchronizeWithGPGS()
    {
        if (!CanUpload())
            return;
        nextSyncTime = Time.Realtime + UploadIntervalSeconds;
        Upload();
    }

    // The buyer grants what it bought only once the economy has announced the purchase, so the upload waits for
    // the end of the frame to carry the grant. It holds back no later save's upload.
    private void OnIAP(string platformId) => StartRoutine(UploadAtEndOfFrame());

    private IEnumerator UploadAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (CanUpload())
            Upload();
    }

    private bool CanUpload()
    {
        if (!IsSignedIn)
            LogInfo("Player failed to sign in with GPGS. Skipping sync!");
        else if (!knowsCloudCopy)
            LogInfo("The cloud copy has not been read since the start. Skipping sync!");
        else if (LoadMetadata().files.Count == 0)
            LogInfo("Sync requested but metaData files are empty! Skipping...");
        else if (!WriteUnwritten())
            LogInfo("Some records could not be stored. Skipping sync!");
        else
            return true;
        return false;
    }

    // Another computer may have replaced the cloud copy since this one last saw it, so what it saved is taken in
    // before the copy is replaced.
    private async void Upload()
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
        if (TakeInBeforeUpload(cloudText))
            await CommitDataToGPGS(GetAllData(LoadMetadata()), savedGame);
    }

    private bool TakeInBeforeUpload(string cloudText)
    {
        if (cloudText == "")
            return true;
        var cloudData = DeserializeContent<RecordTexts>(cloudText);
        if (!IsWhole(cloudData))
            return SetAsideIfDamaged(cloudText, cloudData);
        if (!TakeIn(cloudData!, DeserializeContent<MetaData>(cloudData![MetaDataId])!))
            return false;
        Saw(cloudData);
        return true;
    }

    private async Task CommitDataToGPGS(RecordTexts? data, ISavedGame savedGame)
    {
        if (data is null || SerializeData(data) is not { } text)
        {
            DebugUtils.LogError("Failed to commit data to GPGS. Reason: data is null", Id);
            return;
        }
        try
        {
            await savedGame.Commit(Encoding.UTF8.GetBytes(text));
            Saw(data);
            LogInfo("Data successfully committed to GPGS.");
        }
        catch (Exception error)
        {
            LogInfo($"Failed to commit data to GPGS. Reason: {error.Message}");
        }
    }
}
