using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tallowfen.Harness;

/// <summary>Puts the game's static fields back to how a new process has them, so that no game leaks into the next.</summary>
internal static class StaticState
{
    private static (FieldInfo Field, object? Value)[]? fresh;

    public static void Remember() =>
        fresh ??= [
            .. new[] { typeof(Device), typeof(OrvelManager), typeof(GameScenes) }
                .SelectMany(known => known.Assembly.GetTypes())
                .SelectMany(WithGenericBases)
                .Distinct()
                .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                .SelectMany(type =>
                    type.GetFields(
                        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
                .Where(field => field is { IsLiteral: false, IsInitOnly: false })
                .Select(field => (field, field.GetValue(null))),
        ];

    public static void Reset()
    {
        foreach (var (field, value) in fresh ?? [])
            field.SetValue(null, value);
    }

    // Each closed form of a generic base, such as a singleton's, has static fields of its own.
    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent.IsGenericType && parent.Assembly != typeof(object).Assembly)
                yield return parent;
        }
    }
}
