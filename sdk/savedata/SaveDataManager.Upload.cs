using System.Text;
using static OrvelSDK.SaveData.SaveDataUtilities;

namespace OrvelSDK.SaveData;

// While the game runs, all records replace the cloud copy after a save now and then, and after every purchase.
public sealed partial class SaveDataManager
{
    public const string FileNameGPGS = "velmora_save_data";

    private const float UploadIntervalSeconds = 30;

    private double nextSyncTime;

    // Until this start has taken in the cloud copy, an upload could wipe out progress made elsewhere.
    private bool knowsCloudCopy;

    private static bool IsSignedIn => GooglePlayGamesProviderManager.Instance.IsSignedIn;

    public void SynchronizeWithGPGS()
    {
        if (!IsSignedIn)
            LogInfo("Player failed to sign in with GPGS. Skipping sync!");
        else if (!knowsCloudCopy)
            LogInfo("The cloud copy has not been read since the start. Skipping sync!");
        else if (LoadMetadata().files.Count == 0)
            LogInfo("Sync requested but metaData files are empty! Skipping...");
        else
            Upload();
    }

    private void OnIAP(string platformId) => SynchronizeWithGPGS();

    private async void Upload()
    {
        nextSyncTime = Time.Realtime + UploadIntervalSeconds;
        LogInfo("Sync requested! Preparing data...");
        ISavedGame savedGame;
        try
        {
            savedGame = await Device.SavedGames.Open(FileNameGPGS);
        }
        catch (Exception error)
        {
            LogInfo($"Failed to open connection with GPGS. Reason: {error.Message}");
            return;
        }
        await CommitDataToGPGS(GetAllData(LoadMetadata()) is { } data ? SerializeData(data) : null, savedGame);
    }

    private async Task CommitDataToGPGS(string? data, ISavedGame savedGame)
    {
        if (data is null)
        {
            DebugUtils.LogError("Failed to commit data to GPGS. Reason: data is null", Id);
            return;
        }
        try
        {
            await savedGame.Commit(Encoding.UTF8.GetBytes(data));
            LogInfo("Data successfully committed to GPGS.");
        }
        catch (Exception error)
        {
            LogInfo($"Failed to commit data to GPGS. Reason: {error.Message}");
        }
    }
}
