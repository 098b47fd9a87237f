using System.Buffers;
using System.Text.Json;

namespace Tallowfen.Platform;

/// <summary>A file with one JSON event on each line. When it is full, its older half makes room.</summary>
public sealed class EventFile(string path, int sizeLimit = 1 << 20)
{
    private readonly ArrayBufferWriter<byte> line = new();

    public void Append(ServiceEvent serviceEvent, string? userId, string? environment = null)
    {
        Compose(serviceEvent, userId, environment);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.WrittenCount > sizeLimit)
            DropOlderHalf();
        File.AppendAllBytes(path, line.WrittenSpan);
    }

    private void Compose(ServiceEvent serviceEvent, string? userId, string? environment)
    {
        line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("name", serviceEvent.Name);
            json.WriteString("time", Clock.UtcNow);
            json.WriteString("userId", userId);
            if (environment is not null)
                json.WriteString("environment", environment);
            json.WriteStartObject("parameters");
            foreach (var (id, value) in serviceEvent.Parameters)
                WriteParameter(json, id, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.Write("\n"u8);
    }

    private static void WriteParameter(Utf8JsonWriter json, string id, object value)
    {
        switch (value)
        {
            case bool flag:
                json.WriteBoolean(id, flag);
                break;
            case int or long:
                json.WriteNumber(id, Convert.ToInt64(value));
                break;
            case float number when float.IsFinite(number):
                json.WriteNumber(id, number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumber(id, number);
                break;
            default:
                json.WriteString(id, value.ToString());
                break;
        }
    }

    private void DropOlderHalf()
    {
        ReadOnlySpan<byte> events = File.ReadAllBytes(path);
        var newer = events[^Math.Min(events.Length, sizeLimit / 2)..];
        Files.Replace(path, newer.IndexOf((byte)'\n') is >= 0 and var lineEnd ? newer[(lineEnd + 1)..] : []);
    }
}
