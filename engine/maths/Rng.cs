namespace Tallowfen.Engine;

/// <summary>
/// A SplitMix64 generator. Saved runs rebuild their maps and offers from a seed, so its sequence must never change.
/// Every draw takes exactly one value, whatever its range.
/// </summary>
public sealed class Rng(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>The generator for chance that is never replayed. The host seeds it.</summary>
    public static Rng Shared => Runtime.Current.Rng;

    /// <summary>A separate generator that nobody needs to seed again.</summary>
    public static Rng Unseeded() => new(Shared.Next(int.MaxValue));

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double NextDouble()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return ((mixed ^ (mixed >> 31)) >> 11) / (double)(1L << 53);
    }

    /// <summary>Moves on at once as far as so many draws would.</summary>
    public void Skip(long draws) => state += (ulong)Math.Max(0, draws) * 0x9E3779B97F4A7C15;

    /// <summary>From 0 up to, but not including, <paramref name="count"/>.</summary>
    public int Next(int count) => Next(0, count);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Next(int min, int max) => (int)(min + (long)(NextDouble() * Math.Max(0, (long)max - min)));

    /// <summary>Between the two ends, both included.</summary>
    public float Range(float min, float max) => (float)(min + NextDouble() * (max - min));

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>Draws in proportion to the weights; gives the default when nothing has any weight.</summary>
    /// <remarks>
    /// A weight below 0 counts as none. The total is taken as long, so that weights from a file can't overflow it;
    /// within the int range the draw is the one it always was. It allocates nothing, as a wave draws once an enemy.
    /// </remarks>
    public T? PickWeighted<T>(IReadOnlyList<T> items, Func<T, int> weightOf)
    {
        var total = 0L;
        for (var i = 0; i < items.Count; i++)
            total += Math.Max(0, weightOf(items[i]));
        var roll = Math.Clamp((long)(NextDouble() * total), 0, Math.Max(0, total - 1));
        for (var i = 0; i < items.Count; i++)
        {
            roll -= Math.Max(0, weightOf(items[i]));
            if (roll < 0)
                return items[i];
        }
        return default;
    }

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Next(last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }
}
