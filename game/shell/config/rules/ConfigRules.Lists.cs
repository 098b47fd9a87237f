using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Shell;

public static partial class ConfigRules
{
    // Each list is looped over as a whole, at the start, in a menu or in a battle, often inside a loop over another.
    // These are far beyond the shipped content and keep every such loop short.
    private const int MostRecords = 10_000;
    private const int MostInList = 1_000;

    /// <summary>
    /// Lists held shorter, by file or field: the heroes and the shop's sections are laid out a panel each and, as the
    /// stages are, matched with the save at every start; a battle's waves and a map's floors are gone through in a frame.
    /// </summary>
    private static readonly Dictionary<string, int> ShorterLists = new()
    {
        ["Units.json"] = 100,
        ["Stages.json"] = 1_000,
        ["sections"] = 100,
        ["floors"] = 100,
        ["waves"] = MostWaves,
    };

    private static readonly ConcurrentDictionary<
        Type,
        (string Name, Func<object, object?> Get, bool MayBeNull)[]
    > MembersByType = [];

    /// <summary>What is said of a null where the game needs a value, by the rules and by the check.</summary>
    public const string NeedsAValue = "is null, where the game needs a value";

    /// <summary>
    /// Holds every list in the record, however deep, to its length, and finds a null among a list's entries or where
    /// a record needs a value, which whoever reads it would stop on; an enumeration to its members; and the ids in a
    /// list to one record each, as the game would follow only the first. False when a list is too long or a null is
    /// found, as the record's own checks then can't run.
    /// </summary>
    private static bool CheckLists(object record, Place place, string file)
    {
        var sound = true;
        Visit(record, place, "records", file);
        return sound;

        void Visit(object value, Place at, string field, string name)
        {
            switch (value)
            {
                case string:
                    return;
                case IDictionary dictionary:
                    if (Holds(at, field, name, dictionary.Count))
                        VisitEntries(dictionary.Values, at, field);
                    return;
                case IEnumerable list when value.GetType() is { IsArray: true } or { IsGenericType: true }:
                    var entries = list.Cast<object?>().ToList();
                    if (Holds(at, field, name, entries.Count))
                        VisitEntries(entries, at, field);
                    return;
            }
            var type = value.GetType();
            if (type.IsEnum)
                Member(at, field, value);
            if (type.IsPrimitive || type.IsEnum)
                return;
            foreach (var (member, get, mayBeNull) in MembersOf(type))
            {
                var path = field == "records" ? member : $"{field}.{member}";
                if (get(value) is { } inner)
                    Visit(inner, at, path, member);
                else if (!mayBeNull)
                {
                    sound = false;
                    at.Report(path, NeedsAValue);
                }
            }
        }

        bool Holds(Place at, string field, string name, int count)
        {
            var most = ShorterLists.GetValueOrDefault(name, name == file ? MostRecords : MostInList);
            sound &= at.Require(count <= most, field, $"holds {count}, and may hold {most} at most");
            return count <= most;
        }

        void VisitEntries(IEnumerable entries, Place at, string field)
        {
            var ids = new HashSet<int>();
            foreach (var entry in entries)
            {
                if (entry is null)
                {
                    sound = false;
                    at.Report(field, "one of them is null");
                    return;
                }
                if (IdOf(entry) is { } id)
                {
                    if (id is int number)
                        at.In($"id {id}").Require(ids.Add(number), "id", "is used twice");
                    Visit(entry, at.In($"id {id}"), "records", "");
                }
                else
                    Visit(entry, at, field, "");
            }
        }
    }

    // A member outside its enumeration falls through every case that the game's code has for it.
    private static void Member(Place place, string field, object value)
    {
        if (Enum.IsDefined(value.GetType(), value))
            return;
        var members = Enum.GetValuesAsUnderlyingType(value.GetType()).Cast<object>().Select(Convert.ToInt64);
        place.Report(field, $"must be one of {string.Join(", ", members)}, not {Convert.ToInt64(value)}");
    }

    // A record that has an id is named by it, as the files name each other's records.
    private static object? IdOf(object entry) =>
        MembersOf(entry.GetType()).FirstOrDefault(member => member.Name is "id" or "abilityId").Get?.Invoke(entry);

    /// <summary>
    /// What the reader fills in: the public fields and the public properties that can be set, and whether each may be
    /// left null, as its declaration says.
    /// </summary>
    private static (string Name, Func<object, object?> Get, bool MayBeNull)[] MembersOf(Type type) =>
        MembersByType.GetOrAdd(
            type,
            static type =>
                type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
                    ? []
                    :
                    [
                        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))
                            .Select(field =>
                                (
                                    field.Name,
                                    (Func<object, object?>)field.GetValue,
                                    new NullabilityInfoContext().Create(field).ReadState != NullabilityState.NotNull
                                )
                            ),
                        .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                            .Where(property =>
                                property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
                                && property.GetIndexParameters() is []
                                && !property.IsDefined(typeof(JsonIgnoreAttribute))
                            )
                            .Select(property =>
                                (
                                    property.Name,
                                    (Func<object, object?>)property.GetValue,
                                    new NullabilityInfoContext().Create(property).ReadState != NullabilityState.NotNull
                                )
                            ),
                    ]
        );
}
