using Microsoft.Data.Sqlite;

namespace Tallowfen.Tools;

/// <summary>What a data folder's preferences hold, read straight from the file, as the next start will find it.</summary>
internal static class StoredPreferences
{
    public static Dictionary<string, string> Read(string folder)
    {
        var values = new Dictionary<string, string>();
        var path = Path.Combine(folder, "preferences.db");
        if (!File.Exists(path))
            return values;
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetString(1);
        return values;
    }
}
