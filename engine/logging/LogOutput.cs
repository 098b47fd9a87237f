using System.Text.RegularExpressions;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tallowfen.Engine;

/// <summary>
/// Copies the log to the console and to a size-capped file for as long as it lives. Neither that fails, as on a full
/// disk, stops the game: the file drops what it can't write, as does the console.
/// </summary>
public sealed partial class LogOutput : IDisposable
{
    private const long FileSizeLimit = 1 << 20;

    private readonly Logger file;
    private readonly string path;

    public LogOutput(string path)
    {
        this.path = path;
        var logger = new LoggerConfiguration();
        if (WhyNotWritten(path) is { } reason)
            WriteToTerminal($"The log is not kept in {path}: {reason}");
        else
            logger.WriteTo.File(
                path,
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2
            );
        file = logger.CreateLogger();
        Log.Written += Write;
    }

    // A pipe under the log's name would hold up the start until something read it, for good. A device takes lines, or
    // refuses them as a full disk does, without waiting.
    private static string? WhyNotWritten(string path)
    {
        try
        {
            FileText.Open(path).Dispose();
            return null;
        }
        catch (NoFileException refusal) when (refusal.HoldsUpWriting)
        {
            return refusal.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Missing, a device or unreadable: the file's writer says what becomes of it.
            return null;
        }
    }

    public static string StripColours(string line) => Colour().Replace(line, "$2");

    /// <summary>Writes a line to the standard error, as what happens once the log is closed, or fails, still goes there.</summary>
    public static void WriteToTerminal(string line)
    {
        try
        {
            Console.Error.WriteLine(StripColours(line));
        }
        catch (IOException)
        {
            // With nowhere left to write to, the line is lost, and the game goes on quitting.
        }
    }

    /// <summary>Closes the file. Lines that a full or read-only disk held back are lost, as the terminal is told.</summary>
    public void Dispose()
    {
        Log.Written -= Write;
        try
        {
            file.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WriteToTerminal($"The end of the log could not be written to {path}: {error.Message}");
        }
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
        try
        {
            Console.WriteLine(level == LogLevel.Info ? shown : $"{level}: {shown}");
        }
        catch (IOException)
        {
            // Output sent to a file on a full disk takes no more lines; the game plays on, and the log file has them.
        }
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
