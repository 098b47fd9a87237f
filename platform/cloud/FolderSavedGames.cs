namespace Tallowfen.Platform;

/// <summary>Saved games as files in a folder, each replaced in one step and with its previous version kept beside it.</summary>
internal sealed class FolderSavedGames(string folder) : ISavedGames
{
    // Once a start, before this copy writes a draft of its own.
    private bool clearedDrafts;

    public Task<ISavedGame> Open(string name)
    {
        Directory.CreateDirectory(folder);
        if (!clearedDrafts)
            clearedDrafts = Files.TryOrWarn("clear the stale drafts", () => Files.ClearStaleDrafts(folder));
        return Task.FromResult<ISavedGame>(new SavedFile(Path.Combine(folder, name + ".json")));
    }

    private sealed class SavedFile(string path) : ISavedGame
    {
        public Task<byte[]> Read()
        {
            try
            {
                return Task.FromResult(File.ReadAllBytes(path));
            }
            catch (FileNotFoundException)
            {
                return Task.FromResult<byte[]>([]);
            }
        }

        public Task Commit(byte[] data)
        {
            Files.Replace(path, data, keepPreviousAs: Path.ChangeExtension(path, "previous.json"));
            return Task.CompletedTask;
        }
    }
}
