/*
 * Orders dotted version numbers for the update check; CompareTo decides equality and the four
 * operators too, and TryParse takes text that may be malformed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tallowfen.Velmora.Shell;

/// <summary>Dotted integers, compared part by part; a missing part is 0, so 1.2 equals 1.2.0.</summary>
public sealed record GameVersion : IComparable<GameVersion>
{
    private readonly int[] parts;

    /// <summary>
    /// Throws on a part that is not an integer, which is why TryParse tests the parts first.
    /// </summary>
    public GameVersion(string text) => parts = [.. text.Split('.').Select(int.Parse)];

    public static bool TryParse(string? text, [NotNullWhen(true)] out GameVersion? version)
    {
        version = text is not null && text.Split('.').All(part => int.TryParse(part, out _)) ? new(text) : null;
        return version is not null;
    }

    /// <summary>
    /// The first differing part decides: 1.10 against 1.9 gives 0, then 1, so it is greater. With
    /// no difference the default, 0, is returned.
    /// </summary>
    public int CompareTo(GameVersion? other) =>
        other is null
            ? 1
            : Enumerable
                .Range(0, Math.Max(parts.Length, other.parts.Length))
                .Select(i => parts.ElementAtOrDefault(i).CompareTo(other.parts.ElementAtOrDefault(i)))
                .FirstOrDefault(order => order != 0);

    /// <summary>
    /// Replaces the record's generated equality, which would compare the arrays by reference.
    /// </summary>
    public bool Equals(GameVersion? other) => CompareTo(other) == 0;

    /// <summary>
    /// Equal versions must share a hash, and 1.2 equals 1.2.0, so trailing zeros must not count;
    /// the first part is the same in both.
    /// </summary>
    public override int GetHashCode() => parts[0];

    public static bool operator <(GameVersion left, GameVersion right) => left.CompareTo(right) < 0;

    public static bool operator >(GameVersion left, GameVersion right) => left.CompareTo(right) > 0;

    public static bool operator <=(GameVersion left, GameVersion right) => left.CompareTo(right) <= 0;

    public static bool operator >=(GameVersion left, GameVersion right) => left.CompareTo(right) >= 0;
}
