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
        if (await AnswerInTime(() => Device.SavedGames.Open(FileNameGPGS), giveUp) is not { } savedGame)
            LogInfo("Failed to open GPGS save data.");
        else if (await AnswerInTime(savedGame.Read, giveUp) is not { } bytes)
            LogInfo("Failed to read GPGS save data.");
        else
            await Task.WhenAny(upload = Logged(Reconcile(Encoding.UTF8.GetString(bytes), savedGame)), giveUp);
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
}
