namespace Tallowfen.Engine;

/// <summary>What a host decides before the game starts.</summary>
public sealed record RuntimeOptions
{
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public int ScreenHeight { get; init; } = Screen.MinHeight;
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }

    /// <summary>A two-letter language code.</summary>
    public string Language { get; init; } = "en";
}

/// <summary>One running game. A host makes it, steps it once a frame and disposes of it to quit.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly FrameContext context = new();
    private readonly SynchronizationContext? hostContext = SynchronizationContext.Current;

    public Runtime(RuntimeOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Only one game can run at a time.");
        Options = options;
        Rng = new(options.Seed);
        Sprites = new(Path.Combine(options.ContentFolder, "art"));
        Strings = new(Path.Combine(options.ContentFolder, "strings"), options.Language);
        Mixer = new(Path.Combine(options.ContentFolder, "audio"));
        current = this;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Raised before anything is torn down.</summary>
    public event Action? Quitting;

    /// <summary>Raised with true when the game goes to the background, and with false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running.");

    public RuntimeOptions Options { get; }
    public PointerRouter Pointer { get; } = new();
    public Mixer Mixer { get; }
    public bool IsQuitting { get; private set; }

    /// <summary>How many routines and tweens are running, for spotting leaks.</summary>
    public int RunningMotions => Routines.Count + Tweens.Count;

    internal Rng Rng { get; }
    internal TimeProvider Clock => Options.Clock;
    internal SpriteLibrary Sprites { get; }
    internal StringTable Strings { get; }
    internal FrameTiming Timing { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal SingletonRegistry Singletons { get; } = new();
    internal SceneStack Scenes { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal LayoutQueue Layout { get; } = new();
    internal DrawList DrawList { get; } = new();

    /// <summary>Runs one frame, given the real time since the last.</summary>
    public void Step(float seconds)
    {
        // A host may have swapped the context since the start, as a test runner does for each test.
        SynchronizationContext.SetSynchronizationContext(context);
        Timing.Advance(seconds);
        Scenes.ApplyRequests();
        context.RunPosted();
        Pointer.Dispatch();
        Lifecycle.BeginFrame();
        Physics.Step(Timing.Delta);
        Lifecycle.Update();
        Routines.Tick(endOfFrame: false);
        Tweens.Tick();
        Lifecycle.LateUpdate();
        Routines.Tick(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        Layout.Settle();
    }

    public void SetPaused(bool paused) => Log.Guard(() => PauseChanged?.Invoke(paused));

    public void Dispose()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Log.Guard(Quitting);
        Scenes.UnloadAll();
        Scenes.Persistent.DestroyNow();
        Mixer.Dispose();
        Sprites.Dispose();
        SynchronizationContext.SetSynchronizationContext(hostContext);
        current = null;
    }
}
