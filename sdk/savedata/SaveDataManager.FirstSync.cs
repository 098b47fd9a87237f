using System.Text;

namespace OrvelSDK.SaveData;

// The module's start-up: the local records and the cloud copy are reconciled, by the same rule as before every
// upload, before the game reads either.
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
        if (
            await AnswerInTime(() => Device.SavedGames.Open(FileNameGPGS), giveUp, "Failed to open GPGS save data.")
            is not { } savedGame
        )
            return;
        if (await AnswerInTime(savedGame.Read, giveUp, "Failed to read GPGS save data.") is not { } bytes)
            return;
        if (await Task.WhenAny(upload = Logged(Reconcile(savedGame, Encoding.UTF8.GetString(bytes))), giveUp) == giveUp)
            LogInfo(
                "The sync with the cloud copy did not end within the start's patience, and goes on as the game plays."
            );
    }

    // A late answer is dropped, as by then the game is running on the local records.
    private async Task<T?> AnswerInTime<T>(Func<Task<T>> request, Task giveUp, string failure)
        where T : class
    {
        try
        {
            var answer = request();
            if (await Task.WhenAny(answer, giveUp) == answer)
                return await answer;
            LogInfo(failure);
            LogOffline($"The cloud folder did not answer within {CloudPatienceSeconds} s.");
        }
        catch (Exception error)
        {
            LogInfo(failure);
            LogOffline($"Reason: {error.Message}");
        }
        return null;
    }
}
