namespace Tallowfen.Engine;

/// <summary>The files that ship with the game.</summary>
public static class ContentFiles
{
    /// <summary>The text of a file under the content folder, or none when it is missing.</summary>
    public static string? ReadText(string relativePath)
    {
        var path = Path.Combine(Runtime.Current.Options.ContentFolder, relativePath);
        return Path.Exists(path) ? FileText.Read(path) : null;
    }

    /// <summary>The files of one kind in a folder, by name without the extension. Ids are looked up here, never joined to a path.</summary>
    internal static Dictionary<string, string> Index(string folder, string extension) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + extension).ToDictionary(path => Path.GetFileNameWithoutExtension(path))
            : [];
}
