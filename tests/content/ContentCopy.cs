/*
 * Copies the whole shipped folder to a temporary one and rewrites one file there, so that a test
 * can check spoilt content while the shipped files stay as they are.
 */
namespace Tallowfen.Tests.Content;

/// <summary>A copy of the shipped content with one file changed, which goes when it is disposed.</summary>
internal sealed class ContentCopy : IDisposable
{
    public static readonly string Shipped = new RuntimeOptions().ContentFolder;

    public ContentCopy(string file, Func<string, string> change)
    {
        Folder = Directory.CreateTempSubdirectory("velmora-content-").FullName;
        foreach (var source in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(Folder, Path.GetRelativePath(Shipped, source)));
            // File.Copy makes no folders, so the target's, such as config, must exist first.
            target.Directory!.Create();
            File.Copy(source, target.FullName);
        }
        var changed = Path.Combine(Folder, file);
        File.WriteAllText(changed, change(File.ReadAllText(changed)));
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
