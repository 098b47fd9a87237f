namespace Tallowfen.Velmora.Shell;

/// <summary>
/// Holds what a record read from the save may contain to what the game can use, as anyone can edit the file: entries
/// that are null, repeated or too many are dropped, and a moment lies no further ahead than anything the game sets.
/// Each drop is logged with the record's key, and the rest of the record stays.
/// </summary>
public static class SavedRecord
{
    /// <summary>
    /// Twice the longest wait that a configuration may set, so further ahead than any cooldown that the game sets, and
    /// than its daily and weekly resets, even from a computer whose clock ran some months ahead.
    /// </summary>
    public static readonly TimeSpan MostAhead = 2 * ConfigRules.MostWait;

    // A list or map read from JSON may hold nulls whatever its type says.
    public static void DropNulls<T>(List<T> list, string key)
        where T : class => Dropped(key, "null entries", list.RemoveAll(static entry => entry is null));

    public static void DropNulls<TKey, T>(Dictionary<TKey, T> map, string key)
        where TKey : notnull
        where T : class
    {
        var nulls = map.Where(static pair => pair.Value is null).Select(static pair => pair.Key).ToList();
        nulls.ForEach(each => map.Remove(each));
        Dropped(key, "null entries", nulls.Count);
    }

    /// <summary>Keeps the first entry of each id.</summary>
    public static void DropRepeats<T, TId>(List<T> list, Func<T, TId> idOf, string key)
    {
        var seen = new HashSet<TId>();
        Dropped(key, "repeated entries", list.RemoveAll(entry => !seen.Add(idOf(entry))));
    }

    /// <summary>Keeps the first entries that pass, at most so many of them.</summary>
    public static void Keep<T>(List<T> list, Func<T, bool> isUsable, int most, string key)
    {
        var before = list.Count;
        var kept = list.Where(isUsable).Take(most).ToList();
        if (kept.Count == before)
            return;
        list.Clear();
        list.AddRange(kept);
        Dropped(key, "entries that name nothing, repeat one or are too many", before - kept.Count);
    }

    /// <summary>The moment, or the latest that the game could have set it to.</summary>
    public static DateTime Moment(DateTime moment, string key)
    {
        var latest = Clock.UtcNow.After(MostAhead);
        if (Clock.AsUtc(moment) <= latest)
            return moment;
        Log.Warning(
            $"A moment of {key}, {moment:O}, is further ahead than the game sets any, and is read as {latest:O}."
        );
        return moment.Kind == DateTimeKind.Utc ? latest : Clock.ToLocal(latest);
    }

    public static DateTime? Moment(DateTime? moment, string key) => moment is { } some ? Moment(some, key) : null;

    private static void Dropped(string key, string what, int count)
    {
        if (count > 0)
            Log.Warning($"{count} {what} of {key} are dropped; the rest of it stays.");
    }
}
