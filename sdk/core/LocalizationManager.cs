namespace OrvelSDK;

public static class LocalizationManager
{
    /// <summary>The name of the one table that holds every key.</summary>
    public const string LocalizationTable = "LocalizationTable";

    /// <summary>The empty text, and an error in the log, when the lookup fails.</summary>
    public static string GetTranslation(string key)
    {
        try
        {
            return Strings.Get(key);
        }
        catch (Exception error)
        {
            Log.Error("Error getting translation for key: " + key + ". Error: " + error.Message);
            return "";
        }
    }

    /// <summary>A translation with its numbered places filled in.</summary>
    public static string GetTranslation(string key, params ReadOnlySpan<object?> values) =>
        string.Format(GetTranslation(key), values);
}
