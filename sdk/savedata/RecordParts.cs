using static OrvelSDK.SaveData.SaveDataUtilities;

namespace OrvelSDK.SaveData;

/// <summary>
/// One computer's share of a record: what its own saves changed, as a record of the same kind built on nothing, and
/// how many saves of it that computer has made. Only that computer writes it, so of two copies the one with more
/// saves is the later.
/// </summary>
public sealed class RecordPart
{
    public long saves;
    public DateTime stamp;
    public string text = "{}";

    /// <summary>Which of two copies of one computer's share stands: the later, or, between equals, one by its text alone.</summary>
    internal static RecordPart Later(RecordPart one, RecordPart other) =>
        one.saves != other.saves ? (one.saves > other.saves ? one : other)
        : string.CompareOrdinal(one.text, other.text) >= 0 ? one
        : other;
}

/// <summary>
/// How the shares of a record make the record: each is put on top of the ones before it, oldest first, by the
/// owner's merge with nothing as the version they share. A save here moves this computer's share by what the save
/// changed, which is the same merge with the record as it stood as the shared version.
/// </summary>
internal sealed class PartsRule<T>(Func<T, T, T, T> merge, Func<T, T>? settle) : IPartsRule
    where T : class
{
    public string? Join(IReadOnlyCollection<RecordPart> parts) =>
        Folded(parts) is { } raw ? SerializeData(settle is null ? raw : settle(raw)) : null;

    public string? Rebase(IReadOnlyCollection<RecordPart> parts, object? saved, string ownText) =>
        saved is T record && Folded(parts) is { } raw && Read(ownText) is { } own
            ? SerializeData(merge(raw, record, own))
            : null;

    public string? Rebase(IReadOnlyCollection<RecordPart> parts, string savedText, string ownText) =>
        Read(savedText) is { } record ? Rebase(parts, record, ownText) : null;

    public string? Canonical(string text) => Read(text) is { } record ? SerializeData(record) : null;

    // Unsettled: a balance below 0 stays so here, so that the order of the shares doesn't matter.
    private T? Folded(IReadOnlyCollection<RecordPart> parts)
    {
        if (Read("{}") is not { } joined)
            return null;
        foreach (var part in parts.OrderBy(part => part.stamp).ThenBy(part => part.text, StringComparer.Ordinal))
        {
            if (Read(part.text) is not { } share || Read("{}") is not { } nothing)
                return null;
            joined = merge(nothing, share, joined);
        }
        return joined;
    }

    private static T? Read(string text) => Json.TryDeserialize(text, out T? record) ? record : null;
}

internal interface IPartsRule
{
    /// <summary>The record that the shares make, settled within its bounds; none if one of them can't be read.</summary>
    string? Join(IReadOnlyCollection<RecordPart> parts);

    /// <summary>This computer's share once the saved record has replaced the one that the shares made.</summary>
    string? Rebase(IReadOnlyCollection<RecordPart> parts, object? saved, string ownText);

    string? Rebase(IReadOnlyCollection<RecordPart> parts, string savedText, string ownText);

    /// <summary>A record's text as this version writes it, so that two texts of one record compare alike.</summary>
    string? Canonical(string text);
}
