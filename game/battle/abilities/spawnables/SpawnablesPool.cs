/*
 * Lends out spawnables by template name and takes them back. InstantiateSpawnable wakes an idle
 * one or has SpawnableTemplates make it, and the caller then runs it. Ending switches it off, and
 * its OnDisable hands it back through AddSpawnableToPool. The two emitters are shared by all
 * spawnables.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>Makes the objects that abilities launch, reuses those that have ended, and shows their trails and sparks.</summary>
public sealed class SpawnablesPool : Node, ISingleton
{
    private const float ZFightDiff = 0.001f;

    private readonly Dictionary<string, Stack<Spawnable>> availableSpawnables = [];
    private readonly ParticleEmitter trails;
    private readonly ParticleEmitter sparks;
    private float nextDepth;

    public SpawnablesPool()
    {
        trails = Add(
            Emitter(new(Sprites.Get(Spawnable.Atlas, "trail"), Size: 0.3f, Life: 0.24f, Speed: 0.25f), order: -1)
        );
        sparks = Add(
            Emitter(
                new(Sprites.Get(Spawnable.Atlas, "spark"), Size: 0.3f, Life: 0.32f, Speed: 2.6f)
                {
                    Spin = 300,
                    Gravity = 3,
                },
                order: 1
            )
        );
    }

    /// <summary>A live object of that template, in front of all earlier ones. None when there is no such template of that kind.</summary>
    public T? InstantiateSpawnable<T>(string id, Vector2 position)
        where T : Spawnable
    {
        var idle = availableSpawnables.GetOrAdd(id);
        // A new object goes through the idle stack too, so it meets the same type check as a
        // reused one.
        if (idle.Count == 0 && SpawnableTemplates.Create(id) is { } made)
            idle.Push(Add(made.Named(id).Hidden()));
        // Peeking first leaves an object of the wrong type in the stack for a caller who asks for
        // the right one.
        if (!idle.TryPeek(out var next) || next is not T spawnable)
        {
            Log.Warning($"There is no {typeof(T).Name} called {id}.");
            return null;
        }

        idle.Pop();
        spawnable.Position = position;
        // Falls by 0.001 with each launch, so no two overlapping objects share a depth.
        spawnable.Depth = nextDepth -= ZFightDiff;
        spawnable.Active = true;
        return spawnable;
    }

    public void AddSpawnableToPool(string id, Spawnable spawnable) => availableSpawnables.GetOrAdd(id).Push(spawnable);

    public void ShowTrail(Vector2 position, Color color) => trails.Burst(1, position, color);

    public void ShowImpact(Vector2 position, Color color)
    {
        sparks.Burst(3, position, color);
        sparks.Burst(2, position, Color.White);
    }

    protected override void Awake()
    {
        // A second pool removes itself, so idle objects are not split between two.
        if (SpawnablesPool.Current != this)
            Destroy();
    }

    private static ParticleEmitter Emitter(ParticleStyle style, int order) =>
        new(style) { SortingLayer = BattleLayers.Shots, Order = order };
}
