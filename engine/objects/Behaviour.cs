using System.Diagnostics.CodeAnalysis;

namespace Tallowfen.Engine;

/// <summary>
/// The lifecycle that nodes and components share. When a subtree joins a scene, all of it wakes, hidden parts too and
/// children before their parents; then whatever is active is enabled, parents first. An error in any callback is
/// logged and the frame goes on.
/// </summary>
public abstract class Behaviour
{
    private bool isAwake;
    private bool isStarted;
    private List<Routine>? routines;

    private protected Behaviour() { }

    /// <summary>Raised once, after <see cref="OnDestroy"/>.</summary>
    public event Action? Destroyed;

    /// <summary>False once destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>In a scene and switched on, with every ancestor active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Destroyed, or to be at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Doomed();
        Runtime.Current.Lifecycle.DestroyAtEndOfFrame(this);
    }

    /// <summary>Runs a routine up to its first wait. It stops when its node is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!CanRunRoutines)
        {
            Log.Warning($"{GetType().Name} is not active, so its routine did not start.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        Runtime.Current.Routines.Start(routine);
        return routine;
    }

    public void StopRoutines() => routines?.ForEach(static routine => routine.Stop());

    /// <summary>Once, on joining a scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>After every update, routine and tween of the frame.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    private protected abstract bool CanRunRoutines { get; }

    // The engine's own types hook in here, so that game code never has to call a base callback.
    private protected virtual void Activated() { }

    private protected virtual void Deactivated() { }

    private protected virtual void Doomed() { }

    internal abstract void DestroyNow();

    internal void Wake()
    {
        if (isAwake || !IsAlive)
            return;
        isAwake = true;
        Run(Callback.Awake);
    }

    internal void SetRunning(bool running)
    {
        if (running == IsActiveInHierarchy || (running && !isAwake))
            return;
        IsActiveInHierarchy = running;
        if (running)
        {
            Runtime.Current.Lifecycle.Add(this, needsStart: !isStarted);
            Activated();
            Run(Callback.OnEnable);
        }
        else
        {
            Runtime.Current.Lifecycle.Remove(this);
            Deactivated();
            Run(Callback.OnDisable);
        }
    }

    internal void StartOnce()
    {
        if (isStarted || !IsActiveInHierarchy)
            return;
        isStarted = true;
        Run(Callback.Start);
    }

    internal void Die()
    {
        if (!IsAlive)
            return;
        IsDoomed = true;
        StopRoutines();
        SetRunning(false);
        if (isAwake)
            Run(Callback.OnDestroy);
        IsAlive = false;
        Runtime.Current.Singletons.Release(this);
        Log.Guard(Destroyed);
    }

    internal void Run(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update:
                    Update();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.Awake:
                    Awake();
                    break;
                case Callback.OnEnable:
                    OnEnable();
                    break;
                case Callback.Start:
                    Start();
                    break;
                case Callback.OnDisable:
                    OnDisable();
                    break;
                case Callback.OnDestroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    internal enum Callback
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
    }
}

public static class BehaviourExtensions
{
    /// <summary>Neither missing nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsAlive: true };
}
