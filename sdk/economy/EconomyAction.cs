namespace OrvelSDK.Economy.Runtime;

/// <summary>
/// What one action that may happen once gave and took, under the action's key, such as a chest's or a quest's. Done
/// on two computers apart, it counts once when their balances join.
/// </summary>
public sealed class EconomyAction
{
    public DateTime stamp;

    /// <summary>When the economy forgets it, if sooner than after <see cref="Memory"/>.</summary>
    public DateTime? forgotten;

    /// <summary>The computer that did it, which decides between two that did it at the same moment.</summary>
    public string by = "";
    public Dictionary<string, long> amounts = [];

    /// <summary>Of two computers that did the same action, the one that did it first, the same on every computer.</summary>
    internal static EconomyAction First(EconomyAction one, EconomyAction other) =>
        one.stamp != other.stamp ? (one.stamp < other.stamp ? one : other)
        : string.CompareOrdinal(one.by, other.by) <= 0 ? one
        : other;

    /// <summary>How long the economy remembers an action: one done again on another computer later counts again.</summary>
    public static readonly TimeSpan Memory = TimeSpan.FromDays(30);
}
