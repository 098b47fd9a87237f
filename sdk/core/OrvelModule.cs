namespace OrvelSDK;

/// <summary>
/// One link of the SDK's start chain. It starts on another module's notice, and reports to its parent once its own work
/// has ended or timed out and all its children have reported.
/// </summary>
public abstract class OrvelModule<T, N> : OrvelSingleton<T>, IOrvelModule
    where T : OrvelModule<T, N>, new()
    where N : OrvelModuleCallbacks, new()
{
    private const float TimeOutStep = 0.2f;

    private readonly List<IOrvelModule> childModules = [];
    private readonly HashSet<IOrvelModule> childrenToInitialize = [];
    private DateTime initializationTime;
    private float maxTimeOutValue = 3;
    private bool hasTimeOut = true;
    private bool isStarting;
    private bool waitingChildren;
    private bool successfullyInitialized;
    private Routine? timeOutWatch;

    /// <summary>The start-up has ended with success.</summary>
    public bool IsInitialized { get; private set; }

    public N Callbacks { get; } = new();

    /// <summary>The module's name in the log.</summary>
    protected abstract string Id { get; }

    protected abstract IOrvelModule? Parent { get; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            DebugUtils.LogWarning($"{Id} module already initialized!", Id);
            return;
        }
        // The module that this one follows reports twice when it succeeds after its time-out.
        if (isStarting)
            return;

        try
        {
            isStarting = true;
            LogInfo($"{Id} initialization started...");
            initializationTime = Clock.UtcNow;
            if (hasTimeOut)
                timeOutWatch = StartRoutine(CheckTimeOut());
            InitializeModule();
            Callbacks.RaiseInitialization();
        }
        catch (Exception error)
        {
            DebugUtils.LogError($"An exception was raised during {Id} init flow: {DebugUtils.Describe(error)}", Id);
            InitializationCompleted(false);
        }
    }

    public void AddChildModule(IOrvelModule childModule)
    {
        childModules.Add(childModule);
        childrenToInitialize.Add(childModule);
    }

    public void ChildModuleInitialized(IOrvelModule childModule)
    {
        if (childrenToInitialize.Remove(childModule) && childrenToInitialize.Count == 0 && waitingChildren)
            InitializationCompleted(successfullyInitialized);
    }

    protected sealed override void Awake()
    {
        base.Awake();
        initializationTime = Clock.UtcNow;
        InitializeCallbacks();
        Parent?.AddChildModule(this);
    }

    /// <summary>At creation: subscribes the module's start to its trigger, and sets its time-out.</summary>
    protected abstract void InitializeCallbacks();

    /// <summary>The module's own start-up, which ends, now or later, in <see cref="InitializationCompleted"/>.</summary>
    protected virtual void InitializeModule() => InitializationCompleted(true);

    protected void InitializationCompleted(bool success)
    {
        if (IsInitialized)
        {
            DebugUtils.LogWarning($"End of {Id} initialization has already been triggered!", Id);
            return;
        }
        if (childrenToInitialize.Count > 0)
        {
            successfullyInitialized = success;
            waitingChildren = true;
            return;
        }

        timeOutWatch?.Stop();
        var seconds = (Clock.UtcNow - initializationTime).TotalSeconds;
        if (success)
            LogInfo($"{Id} initialization succeeded after {seconds} secs!");
        else
            DebugUtils.LogError($"{Id} initialization failed after {seconds} secs!", Id);
        isStarting = false;
        IsInitialized = success;
        Parent?.ChildModuleInitialized(this);
        Callbacks.RaiseInitialized(success);
    }

    protected int GetTotalChildren() => childModules.Count;

    protected void InitWithoutTimeOut() => hasTimeOut = false;

    protected void SetMaxInitTime(float time) => maxTimeOutValue = time;

    /// <summary>Writes an info line tagged with the module's id.</summary>
    protected void LogInfo(string message) => DebugUtils.Log(message, Id);

    private IEnumerator CheckTimeOut()
    {
        var limit = maxTimeOutValue;
        for (var counter = 0f; counter <= limit && !IsInitialized; counter += TimeOutStep)
            yield return Wait.Seconds(TimeOutStep);
        InitializationCompleted(IsInitialized);
    }
}
