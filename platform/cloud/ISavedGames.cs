namespace Tallowfen.Platform;

/// <summary>The signed-in player's saved games. The message of a failure names its reason.</summary>
public interface ISavedGames
{
    /// <summary>Opens the most recently saved version, or an empty saved game if there is none.</summary>
    Task<ISavedGame> Open(string name);
}

/// <summary>One opened saved game, read and replaced whole.</summary>
public interface ISavedGame
{
    Task<byte[]> Read();

    Task Commit(byte[] data);
}
