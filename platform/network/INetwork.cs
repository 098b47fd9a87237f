namespace Tallowfen.Platform;

/// <summary>The way to the outside world.</summary>
public interface INetwork
{
    bool IsReachable { get; }

    /// <summary>The body of a successful GET.</summary>
    Task<byte[]> Download(Uri address, CancellationToken cancellation);
}
