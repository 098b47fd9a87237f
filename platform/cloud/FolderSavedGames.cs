using System.Security.Cryptography;
using System.Text;

namespace Tallowfen.Platform;

/// <summary>
/// Saved games as files in a folder, each replaced in one step and with its previous version kept beside it. The
/// folder may be a synced or a network one that stalls, so its work is done beside the caller, within
/// <see cref="Patience"/>; and other copies of the game may write into it, so a saved game is replaced only by the
/// copy that holds its lock, and only while it holds what that copy last read.
/// </summary>
internal sealed class FolderSavedGames(string folder) : ISavedGames
{
    /// <summary>The longest that a piece of work in the folder may take before it counts as failed.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly FolderWorker worker = new("The cloud folder", Patience);

    // Once a start, before this copy writes a draft of its own; only the worker reads or writes it.
    private bool clearedDrafts;

    public Task<ISavedGame> Open(string name)
    {
        // What could not be cleared up is logged on the caller's thread, as the log is written from one thread only.
        var caller = SynchronizationContext.Current;
        return worker.Run<ISavedGame>(_ =>
        {
            if (Prepare() is { Count: > 0 } warnings)
                Tell(caller, () => warnings.ForEach(Log.Warning));
            return new SavedFile(worker, Path.Combine(folder, name));
        });
    }

    private static void Tell(SynchronizationContext? caller, Action log)
    {
        if (caller is null)
            log();
        else
            caller.Post(_ => log(), null);
    }

    private List<string> Prepare()
    {
        Directory.CreateDirectory(folder);
        if (clearedDrafts)
            return [];
        try
        {
            var warnings = Files.ClearStaleDrafts(folder);
            clearedDrafts = true;
            return warnings;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            return [$"Could not clear the stale drafts: {error.Message}"];
        }
    }

    private sealed class SavedFile(FolderWorker worker, string pathWithoutExtension) : ISavedGame
    {
        private readonly string path = pathWithoutExtension + ".json";
        private readonly string lockPath = pathWithoutExtension + ".lock";

        // What the last read found, or this copy last wrote; none before either. Only the worker reads or writes it.
        private string? known;

        public Task<byte[]> Read() =>
            worker.Run(_ =>
            {
                var text = Current();
                known = Hash(text);
                return Encoding.UTF8.GetBytes(text);
            });

        public Task<bool> Commit(byte[] data) =>
            worker.Run(limit =>
            {
                using var held = Hold(limit);
                if (known is null || Hash(Current()) != known)
                    return false;
                // A caller that has stopped waiting counts the copy as not replaced, so it must not be replaced after all.
                limit.ThrowIfCancellationRequested();
                Files.Replace(path, data, keepPreviousAs: Path.ChangeExtension(path, "previous.json"));
                known = Hash(Encoding.UTF8.GetString(data));
                return true;
            });

        // The same door as every file from outside: a pipe, a device or a file beyond the bound is refused unopened.
        private string Current()
        {
            try
            {
                return FileText.Read(path, ISavedGames.MostBytes);
            }
            catch (FileNotFoundException)
            {
                return "";
            }
        }

        private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

        /// <summary>
        /// The saved game's lock, which no other copy of the game holds meanwhile, on this computer or on any that shares
        /// the folder with locks; the system lets go of it for a process that is killed.
        /// </summary>
        private FileStream Hold(CancellationToken limit)
        {
            while (true)
            {
                try
                {
                    return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException held) when (DataFolder.IsHeldByAnother(held))
                {
                    limit.ThrowIfCancellationRequested();
                    Thread.Sleep(10);
                }
            }
        }
    }
}
