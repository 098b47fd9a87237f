/*
 * Fetches one file's entry or content from a release address within a fixed wait. Both requests go
 * through Get, which races the download against a timer. A request that finishes in time gives its
 * result or throws its error, and a late one is cancelled and gives null.
 */
namespace Tallowfen.ClientCloudStorage;

/// <summary>Asks the content delivery service about one file. Each request gives none when it times out.</summary>
public sealed class ContentClient(Uri release, string storagePath)
{
    private const float EntrySeconds = 3;
    private const float ContentSeconds = 6;

    public Task<byte[]?> GetEntry() => Get("/entry_by_path/", EntrySeconds);

    public Task<byte[]?> GetContent() => Get("/entry_by_path/content/", ContentSeconds);

    private async Task<byte[]?> Get(string resource, float patienceSeconds)
    {
        using var cancellation = new CancellationTokenSource();
        var address = new Uri(release.AbsoluteUri + resource + "?path=" + Uri.EscapeDataString(storagePath));
        var request = Device.Network.Download(address, cancellation.Token);
        await Task.WhenAny(request, Time.Delay(patienceSeconds));
        if (request.IsCompleted)
            return await request;
        cancellation.Cancel();
        return null;
    }
}
