using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace OrvelSDK;

/// <summary>
/// Records to and from JSON. A record is its public fields and settable properties, by name; enums are written as
/// numbers. Reading forgives what a hand-edited file may hold: comments, trailing commas, unknown members, names in any
/// case, enums by name, numbers in quotes and texts without them.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new RecordResolver(),
        Converters = { new EnumConverter(), new TextConverter() },
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, typeof(T), Options);

    /// <summary>Throws a <see cref="JsonException"/> when the text is malformed or has the wrong shape.</summary>
    public static T? Deserialize<T>(string text) => (T?)JsonSerializer.Deserialize(text, typeof(T), Options);

    /// <summary>
    /// As <see cref="Deserialize{T}"/>, and a key given twice in one object, in any case, is malformed too: the reader
    /// would keep the later value without a word, which hides a mistake in a file that someone edits by hand.
    /// </summary>
    public static T? DeserializeUniqueKeys<T>(string text)
    {
        UniqueKeys.Hold(text);
        return Deserialize<T>(text);
    }

    /// <summary>False when there is no text or it cannot be read. The text "null" reads as no record.</summary>
    public static bool TryDeserialize<T>(string? text, out T? record)
    {
        try
        {
            record = Deserialize<T>(text ?? "");
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            record = default;
            return false;
        }
    }
}
