namespace OrvelSDK;

/// <summary>The root of the SDK. It starts the chain on its first frame, and is initialised once every module has reported.</summary>
public sealed class OrvelManager : OrvelModule<OrvelManager, CoreCallbacks>
{
    private readonly List<string> runningRequests = [];

    /// <summary>The outside starts that one module is running on behalf of several.</summary>
    public IReadOnlyList<string> RunningRequests => runningRequests;

    protected override string Id => "Orvel";
    protected override IOrvelModule? Parent => null;

    public bool RequestAlreadyRunning(string requestId) => runningRequests.Contains(requestId);

    public void AddRequest(string requestId)
    {
        if (!RequestAlreadyRunning(requestId))
            runningRequests.Add(requestId);
    }

    public void CompleteRequest(string requestId, bool successful)
    {
        if (runningRequests.Remove(requestId))
            Callbacks.RaiseRunningRequestCompleted(requestId, successful);
    }

    public void RestartApp()
    {
        Callbacks.RaiseAppRestart();
        Scenes.LoadOnly("Boot");
    }

    protected override void InitializeCallbacks() => InitWithoutTimeOut();

    protected override void Start() => Initialize();
}
