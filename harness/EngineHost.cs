using System.Runtime.CompilerServices;

namespace Tallowfen.Harness;

/// <summary>The engine with no window, on a virtual clock and one seed. An error in the log is thrown at the end of its frame.</summary>
public partial class EngineHost : IDisposable
{
    private readonly List<string> allowedErrors = [];
    private readonly List<string> unexpectedErrors = [];
    private RuntimeOptions options;
    private FrameRenderer? renderer;

    public EngineHost(RuntimeOptions? options = null)
    {
        this.options = (options ?? new()) with { Clock = Clock };
        Log.Written += Record;
        Runtime = Open();
    }

    public Runtime Runtime { get; private set; }
    public VirtualClock Clock { get; } = new();
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>The most recent lines of the log, of every level.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>The ids of the most recent sounds and music.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Runs after each frame.</summary>
    public event Action? Stepped;

    /// <summary>Lets errors that contain any of these texts pass; with none given, all pass.</summary>
    public void AllowErrors(params string[] containing) => allowedErrors.AddRange(containing is [] ? [""] : containing);

    /// <summary>Puts a node in the world.</summary>
    public T Add<T>(T node)
        where T : Node => Scenes.Add(node);

    /// <summary>Puts a widget on a canvas of its own.</summary>
    public T Show<T>(T widget, int order = 0)
        where T : UiNode => Scenes.Add(new Canvas(order)).Add(widget);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Runtime.Step(FrameTime);
            ThrowUnexpectedErrors();
            Stepped?.Invoke();
        }
    }

    /// <summary>Plays so many seconds of real time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.01f));

    /// <summary>Plays until the condition holds, and says whether it came to that in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
                return false;
            Step();
        }
        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s in vain for {what}. {DescribeScreen()}");
    }

    /// <summary>Waits until an active <typeparamref name="T"/> is in a scene.</summary>
    public T WaitFor<T>(float seconds = 20)
        where T : class
    {
        WaitUntil(() => Scenes.Find<T>() is not null, seconds, typeof(T).Name);
        return Scenes.Find<T>()!;
    }

    public void WaitUntilGone<T>(float seconds = 20)
        where T : class => WaitUntil(() => Scenes.Find<T>() is null, seconds, $"the end of {typeof(T).Name}");

    /// <summary>Writes a PNG of the screen.</summary>
    public void Screenshot(string path, int width = 540)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, (renderer ??= new()).Screenshot(width, Screen.Height * width / Screen.Width));
        ThrowUnexpectedErrors();
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        StaticState.Reset();
        GC.SuppressFinalize(this);
        ThrowUnexpectedErrors();
    }

    /// <summary>Quits and starts an empty engine, as a new process would.</summary>
    protected void RestartEngine()
    {
        Runtime.Dispose();
        StaticState.Reset();
        options = options with { Seed = options.Seed + 1 };
        Runtime = Open();
    }

    private Runtime Open()
    {
        StaticState.Remember();
        var runtime = new Runtime(options);
        runtime.Mixer.Played += id => Keep(Sounds, id);
        return runtime;
    }

    private void Record(LogLevel level, string line)
    {
        Keep(LogLines, line);
        if (level == LogLevel.Error && !allowedErrors.Any(line.Contains))
            unexpectedErrors.Add(line);
    }

    private static void Keep(List<string> recent, string entry)
    {
        const int limit = 4000;
        if (recent.Count == limit)
            recent.RemoveRange(0, limit / 2);
        recent.Add(entry);
    }

    private void ThrowUnexpectedErrors()
    {
        if (unexpectedErrors.Count == 0)
            return;
        var message = string.Join('\n', unexpectedErrors.Distinct());
        unexpectedErrors.Clear();
        throw new InvalidOperationException("The game logged an error:\n" + message);
    }
}
