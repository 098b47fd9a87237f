/*
 * Builds the serialiser's description of each object type by reflection and leaves other kinds,
 * such as lists and converted types, to the standard resolver. GetTypeInfo sets how a record is
 * created, then AddMembers walks its base types and hands each eligible field and property to Add,
 * which wires up the getter and a setter that guards against nulls.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace OrvelSDK;

/// <summary>
/// Describes records to the serialiser through plain reflection. That starts faster than the code it would otherwise
/// generate for every member, and leaves a record free to have computed properties and constructors of its own.
/// </summary>
internal sealed class RecordResolver : IJsonTypeInfoResolver
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out of each lookup, since AddMembers visits the base
    /// types itself and would otherwise add them twice.
    /// </summary>
    private const BindingFlags OwnPublic = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private readonly DefaultJsonTypeInfoResolver standard = new();

    public JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
        if (info.Kind != JsonTypeInfoKind.Object || Nullable.GetUnderlyingType(type) is not null)
            return standard.GetTypeInfo(type, options);

        if (!type.IsAbstract)
        {
            // Without a public parameterless constructor the object is made with no constructor or
            // initialiser run, so members missing from the JSON stay at 0, false or null.
            info.CreateObject = type.GetConstructor([]) is { } constructor
                ? () => constructor.Invoke(null)
                : () => RuntimeHelpers.GetUninitializedObject(type);
        }
        if (type.IsAssignableTo(typeof(IJsonOnDeserialized)))
            info.OnDeserialized = static record => ((IJsonOnDeserialized)record).OnDeserialized();
        AddMembers(info, type);
        return info;
    }

    private static void AddMembers(JsonTypeInfo info, Type type)
    {
        // Base members are added first, and so are written first.
        if (type.BaseType is { } baseType)
            AddMembers(info, baseType);
        foreach (var field in type.GetFields(OwnPublic))
            Add(info, field, field.FieldType, field.GetValue, field.SetValue);
        foreach (var property in type.GetProperties(OwnPublic))
        {
            // Computed properties and those with a non-public setter are neither written nor read.
            // An init accessor counts as a setter here.
            if (
                property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
                && property.GetIndexParameters() is []
            )
                Add(info, property, property.PropertyType, property.GetValue, property.SetValue);
        }
    }

    private static void Add(
        JsonTypeInfo info,
        MemberInfo member,
        Type memberType,
        Func<object, object?> get,
        Action<object, object?> set
    )
    {
        // The attribute's mere presence leaves the member out, whatever its Condition says.
        if (member.IsDefined(typeof(JsonIgnoreAttribute)))
            return;
        var name = member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;
        var described = info.CreateJsonPropertyInfo(memberType, name);
        described.Get = get;
        described.Set = (record, value) =>
        {
            // A null for a member that is declared never to be null leaves its initial value in place.
            if (value is not null || get(record) is null || AcceptsNull(member))
                set(record, value);
        };
        info.Properties.Add(described);
    }

    /// <summary>
    /// Reached only when a null arrives for a member that already holds a value. A list initialised
    /// to empty and declared non-nullable therefore stays an empty list.
    /// </summary>
    private static bool AcceptsNull(MemberInfo member)
    {
        var context = new NullabilityInfoContext();
        var nullability = member is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)member);
        // Members compiled without nullable annotations have an unknown state and count as
        // accepting null.
        return nullability.ReadState != NullabilityState.NotNull;
    }
}
