namespace Tallowfen.Engine;

/// <summary>
/// Gives a node or component class a static <c>Instance</c>: the first of its kind to join a scene, from before it wakes
/// until it is destroyed.
/// </summary>
public interface ISingleton;

public static class Singleton
{
    extension<T>(T)
        where T : Behaviour, ISingleton
    {
        /// <summary>The live instance, for code that cannot run without one.</summary>
        public static T Instance => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

        /// <summary>The live instance, if there is one.</summary>
        public static T? Current => Find<T>();
    }

    private static T? Find<T>()
        where T : Behaviour
    {
        if (Cache<T>.Last is { IsAlive: true } cached)
            return cached;
        return Cache<T>.Last = (T?)Runtime.Current.Singletons.Find(typeof(T));
    }

    private static class Cache<T>
    {
        public static T? Last;
    }
}

internal sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Behaviour> instances = [];

    public Behaviour? Find(Type type) => instances.GetValueOrDefault(type);

    public void Claim(Behaviour behaviour)
    {
        if (behaviour is ISingleton)
            instances.TryAdd(behaviour.GetType(), behaviour);
    }

    public void Release(Behaviour behaviour)
    {
        if (behaviour is ISingleton && Find(behaviour.GetType()) == behaviour)
            instances.Remove(behaviour.GetType());
    }
}
