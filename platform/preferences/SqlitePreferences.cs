/*
 * Keeps texts by key in a SQLite table and mirrors them in memory. The constructor opens one
 * connection, checks the file and loads its rows, and that connection serves until Dispose. Texts
 * up to the limit sit in values; of longer ones only the key is kept, in unheld, and Get fetches
 * the text from the table. Set and Delete both go through Commit, which writes one transaction and
 * only then updates the two collections. Nothing here locks, so calls must not overlap.
 */
using Microsoft.Data.Sqlite;

namespace Tallowfen.Platform;

/// <summary>Preferences in a SQLite table, read once and written through. A damaged file is set aside for a new one.</summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    /// <summary>
    /// These are SQLite's own result codes. 1 is its general SQL error, which Load meets when an
    /// existing preferences table lacks a key or value column.
    /// </summary>
    private const int WrongSchema = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int ReadOnly = 8;

    private readonly Dictionary<string, string> values = [];

    // Keys whose texts are longer than the preferences hold in memory.
    private readonly HashSet<string> unheld = [];
    private readonly SqliteConnection connection;

    public SqlitePreferences(string path)
    {
        // Without pooling, closing the connection lets go of the file, which SetAside needs before
        // it can move it. A locked database fails after about a second instead of the default
        // thirty.
        connection = new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString()
        );
        try
        {
            if (!TryLoad())
            {
                // Once the damaged file is out of the way, the second Load creates an empty one at
                // the same path. If that fails too, the error reaches the caller as an
                // IOException.
                SetAside(path);
                Load();
            }
            // SQLite opens a file that it may not write read-only, without a word, and the game would keep nothing.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") != 0 || IsReadOnly(path))
                throw new SqliteException("It is read-only, so nothing that is played could be kept.", ReadOnly);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new IOException(error.Message, error);
        }
    }

    public string? Get(string key) =>
        values.TryGetValue(key, out var value) ? value
        : unheld.Contains(key) ? ReadNow(key)
        : null;

    public void Set(string key, string value) => Commit(new Dictionary<string, string?> { [key] = value });

    public void Delete(string key) => Commit(new Dictionary<string, string?> { [key] = null });

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        if (changes.Count == 0)
            return;
        // BeginTransaction on a closed connection throws an InvalidOperationException, which the
        // catch below would let through, while callers are promised an IOException.
        if (connection.State != System.Data.ConnectionState.Open)
            throw new IOException("The saved game is closed.");
        try
        {
            // Leaving this block before the commit disposes the transaction, which rolls back the
            // changes already executed.
            using var transaction = connection.BeginTransaction();
            using var set = Statement(
                transaction,
                "INSERT OR REPLACE INTO preferences(key, value) VALUES($key, $value)"
            );
            using var delete = Statement(transaction, "DELETE FROM preferences WHERE key = $key");
            foreach (var (key, value) in changes)
            {
                var command = value is null ? delete : set;
                command.Parameters["$key"].Value = key;
                if (value is not null)
                    command.Parameters["$value"].Value = value;
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
        // Only what reached the file is seen, so the cache never holds half of a commit that failed.
        foreach (var (key, value) in changes)
        {
            // The key leaves both collections first, as its text may have crossed the limit. A
            // short text left in values would hide the longer one that replaced it, because Get
            // looks there first.
            values.Remove(key);
            unheld.Remove(key);
            if (value is { Length: > IPreferences.MostHeldLength })
                unheld.Add(key);
            else if (value is not null)
                values[key] = value;
        }
    }

    public void Dispose() => connection.Dispose();

    private bool TryLoad()
    {
        try
        {
            Load();
            return true;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is WrongSchema or Corrupt or NotADatabase)
        {
            // Load may have taken in some rows before it failed, and they must not mix with those
            // of the new file. Other errors, such as a locked file, pass through, so a sound file
            // is not set aside.
            values.Clear();
            unheld.Clear();
            connection.Close();
            return false;
        }
    }

    private void Load()
    {
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is not "ok")
            throw new SqliteException("The integrity check failed.", Corrupt);

        // With a write-ahead log, a commit survives a killed process without waiting for the disk.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();

        // A text over 4,194,304 characters comes back as NULL, which marks its key for unheld
        // without loading the text. Real NULLs are filtered out, so the mark is unambiguous.
        command.CommandText = $"""
            SELECT key, CASE WHEN length(value) <= {IPreferences.MostHeldLength} THEN value END FROM preferences
            WHERE key IS NOT NULL AND value IS NOT NULL
            """;
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            if (rows.IsDBNull(1))
                unheld.Add(rows.GetString(0));
            else
                values[rows.GetString(0)] = rows.GetString(1);
        }
    }

    // None when the saved game can't be read any more, as once it is closed.
    private string? ReadNow(string key)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM preferences WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() as string;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            Log.Warning($"Could not read {key} from the saved game: {error.Message}");
            return null;
        }
    }

    private SqliteCommand Statement(SqliteTransaction transaction, string text)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        command.Parameters.Add("$key", SqliteType.Text);
        if (text.Contains("$value"))
            command.Parameters.Add("$value", SqliteType.Text);
        return command;
    }

    private static bool IsReadOnly(string path) => File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);

    private static void SetAside(string path)
    {
        var aside = Enumerable
            .InfiniteSequence(1, 1)
            .Select(copy => Path.ChangeExtension(path, $"damaged-{copy}.db"))
            .First(candidate => !File.Exists(candidate));
        // The log files keep their suffixes so that SQLite still finds them beside the moved
        // database, as in prefs.damaged-1.db-wal. The database goes last, so a failed move leaves
        // it in place for the next start.
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        Log.Warning($"The preferences were damaged. They are kept as {aside}.");
    }
}
