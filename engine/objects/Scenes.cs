namespace Tallowfen.Engine;

/// <summary>Loads scenes by name. A load or unload happens at the start of the next frame; a routine can wait for it.</summary>
public static class Scenes
{
    /// <summary>In the order in which they were loaded.</summary>
    public static IReadOnlyList<Scene> Loaded => Stack.Loaded;

    private static SceneStack Stack => Runtime.Current.Scenes;

    public static void Register(string name, Func<Node> template) => Stack.Templates[name] = template;

    /// <summary>Loads a scene on top of the loaded ones.</summary>
    public static Wait Load(string name) => Stack.Request(() => Stack.Load(name));

    /// <summary>Loads a scene in place of all loaded ones. Kept nodes stay.</summary>
    public static Wait LoadOnly(string name) =>
        Stack.Request(() =>
        {
            Stack.UnloadAll();
            Stack.Load(name);
        });

    public static Wait Unload(string name) => Stack.Request(() => Stack.Unload(name));

    /// <summary>Adds a node at the root of the first loaded scene.</summary>
    public static T Add<T>(T node)
        where T : Node => (Loaded.Count > 0 ? Loaded[0] : Stack.Persistent).Add(node);

    /// <summary>Moves a node out of its scene, so that it lives until the game quits.</summary>
    public static T Keep<T>(T node)
        where T : Node => node.Scene == Stack.Persistent ? node : Stack.Persistent.Add(node);

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        var found = Stack.Persistent.Find<T>(includeInactive);
        for (var i = 0; found is null && i < Loaded.Count; i++)
            found = Loaded[i].Find<T>(includeInactive);
        return found;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Loaded.Prepend(Stack.Persistent).SelectMany(scene => scene.FindAll<T>(includeInactive))];
}

internal sealed class SceneStack
{
    private readonly Queue<Action> requests = [];

    public Dictionary<string, Func<Node>> Templates { get; } = [];
    public List<Scene> Loaded { get; } = [];
    public Scene Persistent => field ??= new Scene("Persistent").Open();

    public Wait Request(Action change)
    {
        var done = false;
        requests.Enqueue(() =>
        {
            done = true;
            change();
        });
        return Wait.Until(() => done);
    }

    public void ApplyRequests()
    {
        for (var due = requests.Count; due > 0; due--)
            Log.Guard(requests.Dequeue());
    }

    public void Load(string name)
    {
        if (!Templates.TryGetValue(name, out var template))
        {
            Log.Error($"There is no scene called {name}.");
            return;
        }
        var scene = new Scene(name).Open();
        Loaded.Add(scene);
        scene.Add(template());
    }

    public void Unload(string name)
    {
        if (Loaded.FindLast(scene => scene.Name == name) is not { } scene)
            return;
        scene.DestroyNow();
        Loaded.Remove(scene);
    }

    public void UnloadAll()
    {
        while (Loaded.Count > 0)
            Unload(Loaded[^1].Name);
    }
}
