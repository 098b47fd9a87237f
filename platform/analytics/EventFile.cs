using System.Buffers;
using System.Text.Json;

namespace Tallowfen.Platform;

/// <summary>
/// A file with one JSON event on each line. When it is full, its older half makes room. It is never read whole, and
/// only a regular file is written to: anything else under its name keeps no events, and the log says so once.
/// </summary>
public sealed class EventFile(string path, int sizeLimit = 1 << 20)
{
    private readonly ArrayBufferWriter<byte> line = new();
    private bool isRefused;

    public void Append(ServiceEvent serviceEvent, string? userId, string? environment = null)
    {
        Compose(serviceEvent, userId, environment);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (MakeRoom())
            File.AppendAllBytes(path, line.WrittenSpan);
    }

    // Through the door of every file from outside, as a pipe would hold up the game and a device would take no events.
    private bool MakeRoom()
    {
        try
        {
            byte[]? newer = null;
            using (var file = FileText.Open(path))
            {
                if (file.Length + line.WrittenCount > sizeLimit)
                    newer = NewerHalf(file);
            }
            if (newer is not null)
                Files.Replace(path, WholeLines(newer));
        }
        catch (FileNotFoundException)
        {
            // The first event makes the file.
        }
        catch (IOException error)
        {
            if (!isRefused)
                Log.Warning($"Could not keep events in {path}, which are dropped while it stays so: {error.Message}");
            isRefused = true;
            return false;
        }
        isRefused = false;
        return true;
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

    // The tail begins within a line, which goes with the rest of it.
    private static ReadOnlySpan<byte> WholeLines(ReadOnlySpan<byte> tail) =>
        tail.IndexOf((byte)'\n') is >= 0 and var lineEnd ? tail[(lineEnd + 1)..] : [];

    // Only the newer half is read, from the end, however large the file has grown.
    private byte[] NewerHalf(FileStream file)
    {
        var newer = new byte[Math.Min(file.Length, sizeLimit / 2)];
        file.Seek(-newer.Length, SeekOrigin.End);
        return newer[..file.ReadAtLeast(newer, newer.Length, throwOnEndOfStream: false)];
    }
}
