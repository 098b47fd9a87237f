namespace Tallowfen.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log. Lines may carry colour mark-up; the host decides where they go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Write(LogLevel level, string message) => Written?.Invoke(level, message);

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Error(Exception error) => Error(error.ToString());

    /// <summary>Runs a callback that must not take the frame down with it.</summary>
    internal static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Error(error);
        }
    }
}
