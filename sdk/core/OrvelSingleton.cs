namespace OrvelSDK;

/// <summary>A component that outlives every scene, and is made on first use if no scene brought one.</summary>
public abstract class OrvelSingleton<T> : Component
    where T : OrvelSingleton<T>, new()
{
    private static readonly Lock lockObj = new();
    private static T? instance;

    /// <summary>While the game quits nothing is made, and this is whatever there was.</summary>
    public static T Instance
    {
        get
        {
            lock (lockObj)
            {
                if (!HasInstance && !Runtime.Current.IsQuitting)
                    FindOrCreate();
                return instance!;
            }
        }
    }

    /// <summary>The live instance, without looking for one or making one.</summary>
    public static T? Current => HasInstance ? instance : null;

    public static bool HasInstance => instance.Exists();

    public static T? TryGetInstance() => Current;

    protected override void Awake() => InitializeSingletone();

    protected virtual void InitializeSingletone()
    {
        // A restart brings a new copy. Left alive, the old one would still answer the device's events.
        if (Current is { } earlier && earlier.Node != Node)
            earlier.Node.Destroy();
        instance = (T)this;
        Scenes.Keep(Node);
    }

    private static void FindOrCreate()
    {
        if (Scenes.FindAll<T>() is [var first, .. var duplicates])
        {
            duplicates.ForEach(static duplicate => duplicate.Destroy());
            instance = first;
            Scenes.Keep(first.Node);
            return;
        }

        var name = typeof(T).FullName!;
        DebugUtils.Log($"An instance of {name} has been created.", "Singleton");
        instance = Scenes.Keep(new Node { Name = name }).Attach(new T());
    }
}
