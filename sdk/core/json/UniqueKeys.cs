using System.Text;
using System.Text.Json;

namespace OrvelSDK;

/// <summary>
/// Finds a key given twice in one object. The reader matches a record's members in any case, so that "softCap" and
/// "SoftCap" name one member, and would keep the later of the two without a word.
/// </summary>
internal static class UniqueKeys
{
    public static void Hold(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(
            bytes,
            new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
        );
        if (FindTwice(ref reader) is { } twice)
            throw new JsonException(
                $"The key '{twice.Key}' is given twice in one object, in any case, and only one would be read.",
                null,
                LineOf(bytes, twice.At),
                null
            );
    }

    private static (string Key, long At)? FindTwice(ref Utf8JsonReader reader)
    {
        var objects = new Stack<HashSet<string>?>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        objects.Push(new(StringComparer.OrdinalIgnoreCase));
                        break;
                    case JsonTokenType.StartArray:
                        objects.Push(null);
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        objects.Pop();
                        break;
                    case JsonTokenType.PropertyName when objects.Peek() is { } keys && !keys.Add(reader.GetString()!):
                        return (reader.GetString()!, reader.TokenStartIndex);
                }
            }
        }
        catch (JsonException)
        {
            // A malformed text is described where the reader reads it again, with the place of its fault.
        }
        return null;
    }

    // Counted from 0, as the reader counts its lines.
    private static long LineOf(byte[] bytes, long index) => bytes.AsSpan(0, (int)index).Count((byte)'\n');
}
