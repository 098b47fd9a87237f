namespace Tallowfen.Harness;

internal sealed class FaultyPreferences(
    IPreferences real,
    Fault fault,
    Action<string, string?> writing,
    Action<string, string?> wrote
) : IPreferences
{
    public string? Get(string key) => real.Get(key);

    public void Set(string key, string value) => Commit(new Dictionary<string, string?> { [key] = value });

    public void Delete(string key) => Commit(new Dictionary<string, string?> { [key] = null });

    // One commit is one write: a kill in the middle of one keeps all of it or none.
    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        fault.ThrowIfFailing();
        foreach (var (key, value) in changes)
            writing(key, value);
        real.Commit(changes);
        foreach (var (key, value) in changes)
            wrote(key, value);
    }
}

internal sealed class FaultyGameServices(IGameServices real, DeviceFaults faults) : IGameServices
{
    public bool IsAuthenticated => real.IsAuthenticated;
    public string PlayerId => real.PlayerId;

    public void Activate() => real.Activate();

    public Task<SignInStatus> Authenticate() =>
        faults.SignIn.Fails ? Task.FromResult(SignInStatus.Canceled) : faults.SignIn.Ask(real.Authenticate);

    public Task<string> RequestServerSideAccess(bool forceRefresh) =>
        faults.SignInCode.Ask(() => real.RequestServerSideAccess(forceRefresh));
}

// The folder under a test is on the local disk and answers within moments, so the test device waits for its answer
// on the frame's thread, and a headless game repeats exactly. A folder that answers late or never is the faults' to
// play; one that stalls for real still answers within the folder's own time limit.
internal sealed class FaultySavedGames(ISavedGames real, DeviceFaults faults, Action committing) : ISavedGames
{
    public async Task<ISavedGame> Open(string name) =>
        new Opened(await faults.CloudOpen.Ask(() => Answered(real.Open(name))), faults, committing);

    private static Task<T> Answered<T>(Task<T> answer)
    {
        ((IAsyncResult)answer).AsyncWaitHandle.WaitOne();
        return answer;
    }

    private sealed class Opened(ISavedGame real, DeviceFaults faults, Action committing) : ISavedGame
    {
        public Task<byte[]> Read() => faults.CloudRead.Ask(() => Answered(real.Read()));

        public Task<bool> Commit(byte[] data) =>
            faults.CloudCommit.Ask(() =>
            {
                committing();
                return Answered(real.Commit(data));
            });
    }
}

internal sealed class FaultyConfig(DeviceServices real, DeviceFaults faults)
    : IServicePlatform,
        IRemoteConfig,
        IAppConfig
{
    public Task<bool> CheckDependencies() =>
        faults.ServicePlatform.Fails
            ? Task.FromResult(false)
            : faults.ServicePlatform.Ask(real.ServicePlatform.CheckDependencies);

    public Task Fetch(TimeSpan cacheExpiry) => faults.RemoteConfig.Ask(() => real.RemoteConfig.Fetch(cacheExpiry));

    public Task Activate() => real.RemoteConfig.Activate();

    public RemoteValue? GetValue(string key) => real.RemoteConfig.GetValue(key);

    public string GetJson(string key, string defaultValue) =>
        faults.AppConfig.Fails ? defaultValue : real.AppConfig.GetJson(key, defaultValue);
}
