namespace OrvelSDK;

/// <summary>Log lines with a coloured tag in front.</summary>
public static class DebugUtils
{
    public static void Log(string message, string? tag = null) => Tallowfen.Engine.Log.Info(Tagged(message, tag));

    public static void LogWarning(string message, string? tag = null) =>
        Tallowfen.Engine.Log.Warning(Tagged(message, tag));

    public static void LogError(string message, string? tag = null) => Tallowfen.Engine.Log.Error(Tagged(message, tag));

    /// <summary>An error's message with its stack trace on the lines below.</summary>
    public static string Describe(Exception error) => $"{error.Message}\n{error.StackTrace}";

    private static string Tagged(string message, string? tag) =>
        string.IsNullOrEmpty(tag) ? message : $"<color=#137a63>[{tag}]</color> {message}";
}
