using System.Text.Json;

namespace Tallowfen.Platform;

/// <summary>The file handling that everything which keeps files shares.</summary>
public static class Files
{
    private static readonly string DraftMark = $".{Environment.MachineName}-";

    public static bool IsFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or JsonException;

    /// <summary>For work that the game can do without.</summary>
    public static bool TryOrWarn(string purpose, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Warning($"Could not {purpose}: {error.Message}");
            return false;
        }
    }

    /// <summary>Replaces a file in one step, so that a reader never finds half of it.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string? keepPreviousAs = null)
    {
        // Named for this computer, as another may be writing into the same synced folder.
        var draft = $"{path}{DraftMark}{Environment.ProcessId}.tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(content);
                file.Flush(flushToDisk: keepPreviousAs is not null);
            }
            if (File.Exists(path))
                File.Replace(draft, path, keepPreviousAs);
            else
                File.Move(draft, path);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Deletes the drafts that copies of the game on this computer left in a folder when they were killed, and says
    /// which could not be deleted, as it may run beside the frame, where nothing is logged.
    /// </summary>
    public static List<string> ClearStaleDrafts(string folder)
    {
        var warnings = new List<string>();
        foreach (var draft in Directory.EnumerateFiles(folder, $"*{DraftMark}*.tmp"))
        {
            var writer = draft[
                (draft.LastIndexOf(DraftMark, StringComparison.Ordinal) + DraftMark.Length)..^".tmp".Length
            ];
            if (!int.TryParse(writer, out var id) || IsAnotherRunningProcess(id))
                continue;
            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (IsFailure(error))
            {
                warnings.Add($"Could not delete the stale draft {draft}: {error.Message}");
            }
        }
        return warnings;
    }

    private static bool IsAnotherRunningProcess(int id)
    {
        if (id == Environment.ProcessId)
            return false;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
