namespace Tallowfen.Platform;

/// <summary>The signed-in player's saved games. The message of a failure names its reason.</summary>
public interface ISavedGames
{
    /// <summary>
    /// The most that a saved game may hold: each of the game's records, of which there are a dozen or so, as long as
    /// any file from outside may be, written out as a JSON string. A larger one is refused, as one that can't be read.
    /// </summary>
    const int MostBytes = 16 * FileText.MostBytes;

    /// <summary>Opens the most recently saved version, or an empty saved game if there is none.</summary>
    Task<ISavedGame> Open(string name);
}

/// <summary>
/// One opened saved game, read and replaced whole. Each answer comes in its own time, beside the caller, and one that
/// takes too long fails with a <see cref="TimeoutException"/>.
/// </summary>
public interface ISavedGame
{
    /// <summary>What it holds now, nothing if there is none.</summary>
    Task<byte[]> Read();

    /// <summary>
    /// Replaces it, if it still holds what the last <see cref="Read"/> gave, or else leaves it as it is and says so
    /// with false, as when another copy of the game replaced it meanwhile: that one is to be read and taken in first.
    /// </summary>
    Task<bool> Commit(byte[] data);
}
