namespace OrvelSDK.SaveData;

/// <summary>
/// The ways in which two versions of a value, each saved on top of a shared one, join into what one computer doing
/// both would hold. A record's merge is built from these, so that it reads as its rule. Every rule takes any values
/// that a save can hold, nulls included, and costs time in proportion to them.
/// </summary>
public static class MergeRules
{
    /// <summary>The shared count plus what each side added, kept between min and max.</summary>
    public static int Count(int shared, int local, int cloud, int min = 0, int max = int.MaxValue) =>
        (int)Math.Clamp((long)local + cloud - shared, min, Math.Max(min, max));

    /// <summary>
    /// A count that starts again in each period, as a day's purchases do: within one period what both sides added,
    /// from 0 when the shared version belongs to an earlier one; across two, the later period with its own count. A
    /// side still in a period before the shared one, as a computer's own share may be, has counted nothing since.
    /// </summary>
    public static (int Count, P Period) CountInPeriod<P>(
        (int Count, P Period) shared,
        (int Count, P Period) local,
        (int Count, P Period) cloud,
        int max = int.MaxValue
    )
        where P : IComparable<P>
    {
        if (local.Period.CompareTo(shared.Period) < 0)
            local = (0, shared.Period);
        if (cloud.Period.CompareTo(shared.Period) < 0)
            cloud = (0, shared.Period);
        var order = local.Period.CompareTo(cloud.Period);
        if (order != 0)
            return order > 0 ? local : cloud;
        var from = shared.Period.CompareTo(local.Period) == 0 ? shared.Count : 0;
        return (Count(from, local.Count, cloud.Count, max: max), local.Period);
    }

    /// <summary>The value of the side that changed it; when both did, both(local, cloud) chooses, or else the local one.</summary>
    public static T Changed<T>(
        T shared,
        T local,
        T cloud,
        Func<T, T, T>? both = null,
        IEqualityComparer<T>? same = null
    )
    {
        same ??= EqualityComparer<T>.Default;
        if (same.Equals(local, shared))
            return cloud;
        if (same.Equals(cloud, shared) || same.Equals(cloud, local))
            return local;
        return both is null ? local : both(local, cloud);
    }

    /// <summary>Lists alike when they hold the same items in the same order, or are both none.</summary>
    public static IEqualityComparer<List<T>?> SameItems<T>() => SameSequence<T>.Instance;

    public static DateTime Later(DateTime one, DateTime other) => one >= other ? one : other;

    /// <summary>None counts as the earliest.</summary>
    public static DateTime? Later(DateTime? one, DateTime? other) => one >= other || other is null ? one : other;

    /// <summary>What either side holds: the local items in their order, then the cloud's new ones.</summary>
    public static List<T> Union<T>(IEnumerable<T?>? local, IEnumerable<T?>? cloud)
        where T : notnull
    {
        var kept = new HashSet<T>();
        var union = new List<T>();
        foreach (var item in (local ?? []).Concat(cloud ?? []))
        {
            if (item is not null && kept.Add(item))
                union.Add(item);
        }
        return union;
    }

    /// <summary>A set that both sides add to and take from: what neither side took out, and what either put in.</summary>
    public static List<T> Set<T>(IEnumerable<T?>? shared, IEnumerable<T?>? local, IEnumerable<T?>? cloud)
        where T : notnull
    {
        var (was, mine, theirs) = (AsSet(shared), AsSet(local), AsSet(cloud));
        return Union(local, cloud)
            .Where(item => !was.Contains(item) || (mine.Contains(item) && theirs.Contains(item)))
            .ToList();
    }

    /// <summary>
    /// Entries by key, from either side: one that both hold is merged with its shared version (none where that lacks
    /// it); one that only the cloud holds is kept as it is, and so is one that only the local side holds, unless the
    /// shared version has it: then the local side changed it, and what it changed counts on top of an empty entry,
    /// as on top of a computer's share that never had it. The local order comes first; nulls are dropped.
    /// </summary>
    public static List<T> Entries<T, K>(
        IEnumerable<T?>? shared,
        IEnumerable<T?>? local,
        IEnumerable<T?>? cloud,
        Func<T, K> keyOf,
        Func<T?, T, T, T> merge
    )
        where T : class, new()
        where K : notnull
    {
        var was = ByKey(shared, keyOf);
        var theirs = ByKey(cloud, keyOf);
        var merged = new List<T>();
        var done = new HashSet<K>();
        foreach (var mine in (local ?? []).OfType<T>())
        {
            var key = keyOf(mine);
            if (done.Add(key))
                merged.Add(
                    theirs.TryGetValue(key, out var other) ? merge(was.GetValueOrDefault(key), mine, other)
                    : was.TryGetValue(key, out var common) ? merge(common, mine, new())
                    : mine
                );
        }
        foreach (var (key, other) in theirs)
        {
            if (done.Add(key))
                merged.Add(other);
        }
        return merged;
    }

    /// <summary>The same as <see cref="Entries{T,K}"/> for entries kept under their key, which merge(key, ...) is given.</summary>
    public static Dictionary<K, T> Entries<K, T>(
        IReadOnlyDictionary<K, T>? shared,
        IReadOnlyDictionary<K, T>? local,
        IReadOnlyDictionary<K, T>? cloud,
        Func<K, T?, T, T, T> merge
    )
        where K : notnull
        where T : class, new()
    {
        var merged = new Dictionary<K, T>();
        foreach (var (key, mine) in local ?? new Dictionary<K, T>())
        {
            if (mine is not null)
                merged[key] =
                    cloud?.GetValueOrDefault(key) is { } theirs
                        ? merge(key, shared?.GetValueOrDefault(key), mine, theirs)
                    : shared?.GetValueOrDefault(key) is { } common ? merge(key, common, mine, new())
                    : mine;
        }
        foreach (var (key, theirs) in cloud ?? new Dictionary<K, T>())
        {
            if (theirs is not null)
                merged.TryAdd(key, theirs);
        }
        return merged;
    }

    private static Dictionary<K, T> ByKey<T, K>(IEnumerable<T?>? entries, Func<T, K> keyOf)
        where T : class
        where K : notnull
    {
        var byKey = new Dictionary<K, T>();
        foreach (var entry in (entries ?? []).OfType<T>())
            byKey.TryAdd(keyOf(entry), entry);
        return byKey;
    }

    private static HashSet<T> AsSet<T>(IEnumerable<T?>? items)
        where T : notnull => [.. (items ?? []).OfType<T>()];

    private sealed class SameSequence<T> : IEqualityComparer<List<T>?>
    {
        public static readonly SameSequence<T> Instance = new();

        public bool Equals(List<T>? one, List<T>? other) =>
            one is null || other is null ? one == other : one.SequenceEqual(other);

        public int GetHashCode(List<T>? items) => items?.Count ?? 0;
    }
}
