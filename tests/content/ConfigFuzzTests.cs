using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tallowfen.Tests.Content;

/// <summary>
/// Every field of every shipped configuration spoilt in turn, as a file from outside: with a value of the wrong type,
/// a null, each end of its range, a member outside its enumeration and its key given twice. The start either refuses
/// the file, by its name, or the first battle ends; and the check names a mistake wherever the start refuses, and
/// never throws.
/// </summary>
public sealed class ConfigFuzzTests(ITestOutputHelper output)
{
    // The start's decision is taken for every case. A battle costs a start and a fight, and a check a read of every
    // file, so that each is done for a sample, drawn from one seed: the battles from the cases that the start lets
    // through in the files that the first battle reads, and the checks from all the cases, with one of each kind of
    // change in each file among them. FUZZ_BATTLES=1000 FUZZ_CHECKS=5000 plays and checks them all, in a few minutes.
    private static readonly int BattlesPlayed = int.Parse(Environment.GetEnvironmentVariable("FUZZ_BATTLES") ?? "40");
    private static readonly int CasesChecked = int.Parse(Environment.GetEnvironmentVariable("FUZZ_CHECKS") ?? "200");
    private const float MostBattleSeconds = 300;

    // The files that the first battle plays on, of which a change can decide whether it ends.
    private static readonly string[] FirstBattleReads =
    [
        "Stages",
        "Enemies",
        "Units",
        "Wall",
        "Abilities",
        "Effects",
        "Upgrades",
        "UpgradeCards",
        "Elements",
        "GameConfig",
    ];

    private sealed record Case(string Config, string Path, string Kind, string Text)
    {
        public override string ToString() => $"{Config}.json {Path} ({Kind})";
    }

    [Fact]
    public void Every_field_of_every_configuration_spoilt_is_refused_by_name_or_leaves_a_first_battle_that_ends()
    {
        var cases = AllCases();
        output.WriteLine($"{cases.Count} cases over {Configurations.All.Count} files");
        var failures = new List<string>();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var refused = StartDecisions(cases, failures);
        output.WriteLine($"{refused.Count} refused by the start, in {clock.Elapsed.TotalSeconds:0.0} s");
        clock.Restart();
        var random = new Random(28);
        var sample = cases
            .Shuffled(random)
            .GroupBy(each => (each.Config, each.Kind))
            .SelectMany(group => group.Take(1))
            .ToList();
        sample.AddRange(cases.Except(sample).ToList().Shuffled(random).Take(Math.Max(0, CasesChecked - sample.Count)));
        CheckAgrees(sample, refused, failures);
        output.WriteLine($"{sample.Count} checked in {clock.Elapsed.TotalSeconds:0.0} s");
        clock.Restart();

        var accepted = cases.Where(each => !refused.Contains(each)).ToList();
        var played = accepted
            .Where(each => FirstBattleReads.Contains(each.Config))
            .ToList()
            .Shuffled(random)
            .Take(BattlesPlayed)
            .ToList();
        output.WriteLine($"{accepted.Count} let through, of which {played.Count} played");
        var opensElsewhere = played.Where(each => !FirstBattleEnds(each, failures)).ToList();
        CheckAgrees(opensElsewhere, [.. opensElsewhere], failures, "the run opens on a node other than a battle");
        output.WriteLine($"{opensElsewhere.Count} opened on a node other than a battle");
        output.WriteLine($"played in {clock.Elapsed.TotalSeconds:0.0} s");

        Assert.True(cases.Count > 1500, $"Only {cases.Count} cases were made.");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Which cases the start refuses, by its own decision on one running game, with the file from outside.</summary>
    private static HashSet<Case> StartDecisions(List<Case> cases, List<string> failures)
    {
        var refused = new HashSet<Case>();
        using var game = new HeadlessGame();
        game.AllowErrors();
        game.Launch();
        game.WaitForStartUp();
        var folder = Path.Combine(game.Device.DataFolder, "remote-config");
        foreach (var each in cases)
        {
            game.Device.SetRemoteConfig(each.Config, each.Text);
            Tallowfen.Platform.Device.RemoteConfig.Fetch(TimeSpan.Zero).Wait();
            Tallowfen.Platform.Device.RemoteConfig.Activate().Wait();
            try
            {
                var stopped = RequiredConfigs.FindUnreadable();
                var config = Configurations.Of(each.Config);
                if (stopped is not null && stopped != each.Config)
                    failures.Add($"{each}: the start stopped on {stopped}");
                if (stopped == each.Config || (config.CanBeLeftOut && config.Read() is null))
                    refused.Add(each);
            }
            catch (Exception error)
            {
                failures.Add($"{each}: the start threw {error.GetType().Name}: {error.Message}");
            }
            File.Delete(Path.Combine(folder, each.Config + ".json"));
        }
        return refused;
    }

    private static void CheckAgrees(
        List<Case> cases,
        HashSet<Case> named,
        List<string> failures,
        string why = "the start refuses it"
    )
    {
        using var copy = new ContentCopy("config/Ads.json", text => text);
        foreach (var each in cases)
        {
            var file = Path.Combine(copy.Folder, "config", each.Config + ".json");
            File.WriteAllText(file, each.Text);
            try
            {
                var mistakes = ContentCheck.Run(copy.Folder);
                if (named.Contains(each) && mistakes is [])
                    failures.Add($"{each}: {why} and the check names nothing");
            }
            catch (Exception error)
            {
                failures.Add($"{each}: the check threw {error.GetType().Name}: {error.Message}");
            }
            File.WriteAllText(file, RemoteConfigs.Shipped(each.Config));
        }
    }

    /// <summary>
    /// False where the run opens on a node other than a battle, which the game plays on past as a player leaves it, and
    /// the check names, as the tutorials count on a battle first.
    /// </summary>
    private static bool FirstBattleEnds(Case each, List<string> failures)
    {
        try
        {
            using var game = new HeadlessGame();
            game.AllowErrors();
            game.Device.SetRemoteConfig(each.Config, each.Text);
            game.Launch();
            game.WaitForStartUp();
            game.WaitUntil(() => Scenes.Find<BattleController>() is not null || Scenes.Find<NodeScene>() is not null);
            if (Scenes.Find<BattleController>() is not { } battle)
                return false;
            var deadline = Time.Realtime + MostBattleSeconds;
            game.FightUntil(() => battle.Result is not null || Time.Realtime > deadline);
            if (battle.Result is null)
                failures.Add($"{each}: the start let it through and the first battle went on past {MostBattleSeconds} s");
        }
        catch (Exception error)
        {
            failures.Add($"{each}: the first battle failed with {error.GetType().Name}: {error.Message}");
        }
        return true;
    }

    private static List<Case> AllCases()
    {
        var cases = new List<Case>();
        foreach (var config in Configurations.All)
        {
            var shipped = RemoteConfigs.Shipped(config.Id);
            foreach (var (path, node, type) in Slots(JsonNode.Parse(shipped), "", config.RecordType))
            {
                void Add(string kind, string value) =>
                    cases.Add(new(config.Id, path, kind, RemoteConfigs.WithValue(shipped, path, value)));

                Add("null", "null");
                Add("wrong type", WrongType(node));
                if (node is JsonValue value && value.GetValueKind() is System.Text.Json.JsonValueKind.Number)
                {
                    foreach (var (kind, end) in Ends(config, shipped, path, type, value))
                        Add(kind, end);
                }
                if (node is JsonValue { } flag && flag.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False)
                    Add("the other end", flag.GetValue<bool>() ? "false" : "true");
                if (Twice(shipped, path) is { } twice)
                    cases.Add(new(config.Id, path, "duplicate key", twice));
            }
        }
        return cases;
    }

    private static string WrongType(JsonNode? node) =>
        node switch
        {
            JsonObject => "[]",
            JsonArray => "{}",
            JsonValue value when value.GetValueKind() is System.Text.Json.JsonValueKind.String => "[]",
            _ => "\"none\"",
        };

    /// <summary>
    /// An enumeration's first and last members and one each side of them; a value held to a range, that range's ends,
    /// as the rules state them when a value far outside it is put to them; and any other number, its type's ends.
    /// </summary>
    private static IEnumerable<(string Kind, string Value)> Ends(
        Configuration config,
        string shipped,
        string path,
        Type? type,
        JsonValue value
    )
    {
        if (type is { IsEnum: true })
        {
            var members = Enum.GetValuesAsUnderlyingType(type).Cast<object>().Select(Convert.ToInt64).ToList();
            yield return ("lowest member", members.Min().ToString(CultureInfo.InvariantCulture));
            yield return ("highest member", members.Max().ToString(CultureInfo.InvariantCulture));
            yield return ("below the members", (members.Min() - 1).ToString(CultureInfo.InvariantCulture));
            yield return ("above the members", (members.Max() + 1).ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        var isWhole = type == typeof(int) || type == typeof(long) || (type is null && !value.ToJsonString().Contains('.'));
        var (least, most) = isWhole ? ("-2147483648", "2147483647") : ("-3.4E+38", "3.4E+38");
        var field = Regex.Escape(path[(path.LastIndexOfAny(['.', ']']) + 1)..]);
        foreach (var mistake in RulesOn(config, RemoteConfigs.WithValue(shipped, path, isWhole ? least : "\"NaN\"")))
        {
            var within = Regex.Match(mistake, $@"[ .]{field}(, the total weight)?: must be from (\S+) to (\S+), not");
            var atMost = Regex.Match(mistake, $@"[ .]{field}: must be at most (\S+), not");
            if (within.Success)
                (least, most) = (within.Groups[2].Value, within.Groups[3].Value);
            else if (atMost.Success)
                most = atMost.Groups[1].Value;
            else
                continue;
            break;
        }
        yield return ("lowest end", least);
        yield return ("highest end", most);
    }

    private static List<string> RulesOn(Configuration config, string text)
    {
        try
        {
            return config.Deserialize(text) is { } record ? ConfigRules.Check(config.Id, record) : [];
        }
        catch (Exception)
        {
            return [];
        }
    }

    /// <summary>The text with the key at the end of the path given twice, with its value both times.</summary>
    private static string? Twice(string shipped, string path)
    {
        if (path == "" || path.EndsWith(']'))
            return null;
        const string Mark = "@@twice@@";
        var root = JsonNode.Parse(shipped)!;
        var key = path[(path.LastIndexOf('.') + 1)..];
        var value = Find(root, path)?.ToJsonString() ?? "null";
        var marked = RemoteConfigs.WithValue(shipped, path, $"\"{Mark}\"");
        return marked.Replace($"\"{key}\":\"{Mark}\"", $"\"{key}\":{value},\"{key}\":{value}");
    }

    private static JsonNode? Find(JsonNode root, string path) =>
        path.Replace("[", ".[")
            .Split('.', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate<string, JsonNode?>(root, (node, step) => step.StartsWith('[') ? node?[int.Parse(step[1..^1])] : node?[step]);

    /// <summary>
    /// The first of each field, however deep, with the type that the game reads it as: one record of each list and one
    /// entry of each dictionary stand for the rest.
    /// </summary>
    private static IEnumerable<(string Path, JsonNode? Node, Type? Type)> Slots(JsonNode? node, string path, Type? type)
    {
        yield return (path, node, type);
        switch (node)
        {
            case JsonArray list when list.Count > 0:
                foreach (var slot in Slots(list[0], $"{path}[0]", ElementOf(type)))
                    yield return slot;
                break;
            case JsonObject record when type is not null && type.IsAssignableTo(typeof(IDictionary)):
                if (record.FirstOrDefault() is { Key: { } first } entry)
                    foreach (var slot in Slots(entry.Value, Join(path, first), type.GetGenericArguments()[1]))
                        yield return slot;
                break;
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                    foreach (var slot in Slots(value, Join(path, key), MemberOf(type, key)))
                        yield return slot;
                break;
        }
    }

    private static string Join(string path, string key) => path == "" ? key : $"{path}.{key}";

    private static Type? ElementOf(Type? type) =>
        type switch
        {
            null => null,
            { IsArray: true } => type.GetElementType(),
            { IsGenericType: true } => type.GetGenericArguments()[0],
            _ => null,
        };

    private static Type? MemberOf(Type? type, string name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var member = type?.GetField(name, Public)?.FieldType ?? type?.GetProperty(name, Public)?.PropertyType;
        return member is null ? null : Nullable.GetUnderlyingType(member) ?? member;
    }
}

internal static class Shuffling
{
    public static List<T> Shuffled<T>(this List<T> items, Random random)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return [.. shuffled];
    }
}
