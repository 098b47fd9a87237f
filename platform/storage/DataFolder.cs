using static System.Environment;

namespace Tallowfen.Platform;

/// <summary>The folder that holds everything the game stores. One copy of the game uses it at a time.</summary>
public static class DataFolder
{
    /// <summary>The game's place in the user's data folder, by the system's convention.</summary>
    public static string Default =>
        Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Velmora");

    /// <summary>Holds the folder until disposed. The system lets go of it for a process that is killed.</summary>
    internal static IDisposable Claim(string folder)
    {
        var lockFile = Path.Combine(folder, "velmora.lock");
        try
        {
            if (Directory.CreateDirectory(folder).Attributes.HasFlag(FileAttributes.ReadOnly))
                throw new DataFolderException(
                    $"The data folder {folder} is read-only, so nothing that is played could be kept. Make it writable, or give the game another --data-dir."
                );
            return File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new DataFolderException(
                $"Velmora is already running with the data in {folder}. Close it first, or give this copy its own --data-dir."
            );
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            throw new DataFolderException($"The data folder {folder} cannot be used: {error.Message}");
        }
    }

    // A sharing violation on Windows, and "would block" on Linux and on macOS.
    internal static bool IsHeldByAnother(IOException error) => error.HResult is unchecked((int)0x80070020) or 11 or 35;
}

/// <summary>The game cannot start on a data folder. The message is for the player.</summary>
public sealed class DataFolderException(string message) : Exception(message);
