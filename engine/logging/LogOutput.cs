using System.Text.RegularExpressions;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tallowfen.Engine;

/// <summary>Copies the log to the console and to a size-capped file for as long as it lives.</summary>
public sealed partial class LogOutput : IDisposable
{
    private const long FileSizeLimit = 1 << 20;

    private readonly Logger file;

    public LogOutput(string path)
    {
        file = new LoggerConfiguration()
            .WriteTo.File(path, fileSizeLimitBytes: FileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
        Log.Written += Write;
    }

    public static string StripColours(string line) => Colour().Replace(line, "$2");

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    private void Write(LogLevel level, string line)
    {
        var severity = level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        file.Write(severity, "{Line:l}", StripColours(line));
        var shown = Console.IsOutputRedirected ? StripColours(line) : Colour().Replace(line, ToTerminalColour);
        Console.WriteLine(level == LogLevel.Info ? shown : $"{level}: {shown}");
    }

    private static string ToTerminalColour(Match span)
    {
        Color.TryParse(span.Groups[1].Value, out var color);
        var rgb = color.ToArgb();
        return $"\e[38;2;{(rgb >> 16) & 255};{(rgb >> 8) & 255};{rgb & 255}m{span.Groups[2].Value}\e[0m";
    }

    [GeneratedRegex("<color=([^>]+)>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex Colour();
}
