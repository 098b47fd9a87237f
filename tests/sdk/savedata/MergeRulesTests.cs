/*
 * Checks the pure functions that merge a local and a cloud version of a value, using the shared
 * version both started from. Numbers, periods, plain values, moments and sets are tested one rule
 * at a time. The entry tests then combine them, passing Count as the callback that merges two
 * versions of one entry. No state is shared between tests, and the small helpers at the end only
 * build inputs.
 */
using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Tests.Sdk;

public sealed class MergeRulesTests
{
    /// <summary>
    /// The result is local + cloud - shared, then held to the bounds: 5 + 4 - 3 = 6, while 0 + 1 -
    /// 5 = -4 becomes 0. The int.MaxValue rows have sums beyond the range of int, so the arithmetic
    /// has to be wider than its arguments.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, 0, 10, 6)] // both added
    [InlineData(3, 1, 4, 0, 10, 2)] // one took away what the other added
    [InlineData(3, 10, 10, 0, 10, 10)] // held to the top
    [InlineData(5, 0, 1, 0, 10, 0)] // held to the bottom
    [InlineData(0, int.MaxValue, int.MaxValue, 0, int.MaxValue, int.MaxValue)] // no overflow
    [InlineData(int.MinValue, int.MaxValue, int.MaxValue, 0, int.MaxValue, int.MaxValue)]
    [InlineData(0, 3, 4, 5, 2, 5)] // a top below the bottom gives the bottom
    public void A_count_is_the_shared_one_with_what_each_side_added_within_its_bounds(
        int shared,
        int local,
        int cloud,
        int min,
        int max,
        int merged
    ) => Assert.Equal(merged, Count(shared, local, cloud, min, max));

    /// <summary>
    /// Pairs are a count and its period. With all in period 1 the counts merge as usual, 3 + 4 - 2
    /// = 5. Once both sides are in period 2 the shared count of period 1 no longer applies, so 1 +
    /// 3 = 4 and not 2. The last two rows mirror each other, so the side in the later period wins
    /// from either position.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, 1, 4, 1, 5, 1)] // one period: both added
    [InlineData(2, 1, 1, 2, 3, 2, 4, 2)] // both began the next period from 0
    [InlineData(2, 1, 1, 2, 5, 1, 1, 2)] // the later period stands with its own count
    [InlineData(2, 1, 5, 1, 1, 2, 1, 2)]
    public void A_count_of_a_period_starts_again_in_the_next(
        int shared,
        int sharedPeriod,
        int local,
        int localPeriod,
        int cloud,
        int cloudPeriod,
        int merged,
        int mergedPeriod
    ) =>
        Assert.Equal(
            (merged, mergedPeriod),
            CountInPeriod((shared, sharedPeriod), (local, localPeriod), (cloud, cloudPeriod))
        );

    /// <summary>
    /// The callback joins its arguments, so "bc" shows that it ran with the local value first, and
    /// a plain "b" for two equal changes shows that it did not run. Null is a value like the
    /// others: going from "a" to null is a change and wins over an untouched "a".
    /// </summary>
    [Theory]
    [InlineData("a", "a", "b", "b")] // only the cloud changed it
    [InlineData("a", "b", "a", "b")] // only here
    [InlineData("a", "b", "b", "b")] // both, alike
    [InlineData("a", "b", "c", "bc")] // both, apart: the caller's choice
    [InlineData(null, "b", null, "b")]
    [InlineData("a", null, "a", null)]
    public void A_value_is_that_of_the_side_that_changed_it(
        string? shared,
        string? local,
        string? cloud,
        string? merged
    ) => Assert.Equal(merged, Changed(shared, local, cloud, static (mine, theirs) => mine + theirs));

    [Fact]
    public void Of_two_moments_the_later_wins_and_none_is_the_earliest()
    {
        var (early, late) = (new DateTime(2026, 1, 1), new DateTime(2026, 1, 2));
        // Both argument orders are tried, so a rule that just takes one side fails. A null loses
        // from either position, and two nulls give null.
        Assert.Equal(late, Later(early, late));
        Assert.Equal(late, Later(late, early));
        Assert.Equal(early, Later(null, (DateTime?)early));
        Assert.Equal(early, Later((DateTime?)early, null));
        Assert.Null(Later((DateTime?)null, null));
    }

    /// <summary>
    /// A shared item stays only if both sides still hold it, and a new one needs just one side. In
    /// the fourth row 1 goes because the cloud lacks it, and 2, added by both, appears once.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", "1 2 3 4", "1 2 3 5", "1 2 3 4 5")] // each added one
    [InlineData("1 2 3", "1 3", "1 2 3", "1 3")] // one took one out
    [InlineData("1 2 3", "1 3", "1 2", "1")] // each took one out
    [InlineData("1", "1 2", "2", "2")] // one took out what the other kept, and both added the same
    [InlineData("", "", "", "")]
    public void A_set_keeps_what_neither_took_out_and_what_either_put_in(
        string shared,
        string local,
        string cloud,
        string merged
    ) => Assert.Equal(Numbers(merged), Set(Numbers(shared), Numbers(local), Numbers(cloud)));

    [Fact]
    public void A_union_keeps_the_local_order_then_the_cloud_s_new_items_and_drops_nulls()
    {
        // The second "b" and the cloud's "a" are repeats and are dropped, so only "c" is appended.
        // A null list counts as an empty one.
        Assert.Equal(["b", "a", "c"], Union(["b", null, "a", "b"], ["c", "a", null]));
        Assert.Equal(["c"], Union(null, ["c"]));
        Assert.Empty(Union<string>(null, null));
    }

    [Fact]
    public void Entries_that_both_sides_hold_are_merged_with_their_shared_version_and_the_rest_are_kept()
    {
        // What one side changed of an entry that the other lacks counts on top of an empty one.
        (string Key, int Count)?[] shared = [("a", 1), ("b", 1), ("e", 2)];
        (string, int)?[] local = [("b", 2), null, ("a", 1), ("c", 1), ("b", 9), ("e", 5)];
        (string, int)?[] cloud = [("a", 3), ("d", 1), ("b", 1), null];
        // Traced by key: b is 2 + 1 - 1 = 2, from the first local b, as the later one with 9 is
        // ignored. a is 1 + 3 - 1 = 3. e is missing from the cloud, which counts as 0, so 5 + 0 -
        // 2 = 3. The local order comes first, then d from the cloud.
        var merged = Entries(
            shared.Select(Box),
            local.Select(Box),
            cloud.Select(Box),
            static entry => entry.Key,
            (was, mine, theirs) => new(mine.Key, Count(was?.Count ?? 0, mine.Count, theirs.Count))
        );
        Assert.Equal(
            [("b", 2), ("a", 3), ("c", 1), ("e", 3), ("d", 1)],
            merged.Select(entry => (entry.Key, entry.Count))
        );

        var byKey = Entries<int, Entry>(
            new Dictionary<int, Entry> { [1] = new("one", 1) },
            new Dictionary<int, Entry>
            {
                [1] = new("one", 2),
                [2] = null!,
                [3] = new("three", 1),
            },
            new Dictionary<int, Entry> { [1] = new("one", 4), [2] = new("two", 1) },
            (key, was, mine, theirs) => new($"{key}", Count(was?.Count ?? 0, mine.Count, theirs.Count))
        );
        // The callback names its result after the key, so "1" marks a merged entry, 2 + 4 - 1 = 5.
        // "three" and "two" keep their names because an entry with no shared version that one side
        // holds goes in unmerged. The null under key 2 counts as missing.
        Assert.Equal(
            [(1, "1", 5), (3, "three", 1), (2, "two", 1)],
            byKey.Select(pair => (pair.Key, pair.Value.Key, pair.Value.Count))
        );
        Assert.Empty(Entries<int, Entry>(null, null, null, (_, _, mine, _) => mine));
    }

    private sealed record Entry(string Key, int Count)
    {
        /// <summary>
        /// An empty entry has count 0, which is what a side lacking the entry must count as for e
        /// to come out as 3 above.
        /// </summary>
        public Entry()
            : this("", 0) { }
    }

    /// <summary>
    /// Keeps a null pair as a null entry, so that the lists really hand nulls to the merge.
    /// </summary>
    private static Entry? Box((string Key, int Count)? pair) => pair is { } some ? new(some.Key, some.Count) : null;

    /// <summary>
    /// An empty text gives an empty list, because the one empty piece that Split returns is removed
    /// before int.Parse could throw on it.
    /// </summary>
    private static List<int> Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
