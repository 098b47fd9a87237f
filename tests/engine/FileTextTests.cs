/*
 * Checks which paths FileText agrees to read and what text comes back. Each test builds its paths
 * in a temporary folder that lasts for that test alone. One tries special files and oversized
 * ones, which must be refused quickly and without filling memory; the other tries ordinary files
 * and links to them.
 */
namespace Tallowfen.Tests.Engine;

public sealed class FileTextTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    public void Dispose() => folder.Delete(recursive: true);

    // Each is told apart without waiting on it: a pipe would wait for a writer for good, and a device never ends.
    [Theory]
    [InlineData(false, "pipe", "is a pipe")]
    [InlineData(false, "/dev/zero", "is a device")]
    [InlineData(false, "/dev/urandom", "is a device")]
    [InlineData(false, "folder", "is a folder")]
    [InlineData(false, "link to nothing", "is a link to nothing")]
    [InlineData(false, "loop of links", "is a loop of links")]
    [InlineData(false, "socket", "is a socket")]
    [InlineData(true, "1.5 GB", "holds more than 4194304 bytes")]
    [InlineData(true, "large", "holds more than 4194304 bytes")]
    public void Only_a_regular_file_of_a_bounded_size_is_read_and_anything_else_is_named_at_once(
        bool isFile,
        string kind,
        string expected
    )
    {
        var path = Path.Combine(folder.FullName, "Stages.json");
        SpecialFiles.Make(path, kind);
        // Taken before any read, so that the last check catches a refusal that came only after the
        // data was loaded. The 20,000,000 bytes allowed leave room for the 4,194,304 that may be
        // read.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        SpecialFiles.WithinTime(
            TimeSpan.FromSeconds(5),
            path,
            () =>
            {
                var refusal = Assert.ThrowsAny<IOException>(() => FileText.Read(path));
                Assert.Contains(expected, refusal.Message);
                Assert.Contains(path, refusal.Message);
                var opening = Record.Exception(() => FileText.Open(path).Dispose());
                // The size limit belongs to Read alone. A file that is too large still opens, as
                // its row's true says, while pipes, devices, folders and broken links are refused
                // by Open as well.
                Assert.Equal(isFile, opening is null);
            }
        );
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 20_000_000);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("\uFEFF[1]", "[1]")]
    [InlineData("{\"a\": \"é\"}", "{\"a\": \"é\"}")]
    public void A_regular_file_and_a_link_to_one_read_as_their_text(string written, string read)
    {
        var path = Path.Combine(folder.FullName, "Stages.json");
        File.WriteAllText(path, written);
        var link = Path.Combine(folder.FullName, "Energy.json");
        File.CreateSymbolicLink(link, path);

        // A leading byte order mark is dropped, and a link gives the text of its target.
        Assert.Equal((read, read), (FileText.Read(path), FileText.Read(link)));
        Assert.Throws<FileNotFoundException>(() => FileText.Read(Path.Combine(folder.FullName, "Shop.json")));
    }
}
