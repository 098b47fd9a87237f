namespace Tallowfen.Platform;

/// <summary>Plain HTTP. It always counts as reachable, because the local services need no network.</summary>
internal sealed class HttpNetwork : INetwork, IDisposable
{
    private HttpClient? client;

    public bool IsReachable => true;

    public Task<byte[]> Download(Uri address, CancellationToken cancellation) =>
        (client ??= new()).GetByteArrayAsync(address, cancellation);

    public void Dispose() => client?.Dispose();
}
