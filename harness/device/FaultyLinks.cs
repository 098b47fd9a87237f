/*
 * Puts review requests, web pages and downloads behind faults, whose failures show as an exception
 * from the call, a LoadFinished error and a failed task respectively.
 */
namespace Tallowfen.Harness;

internal sealed class FaultyLinks(ILinks real, Fault fault) : ILinks
{
    /// <summary>
    /// Not guarded here: TestDevice.OpenUrl, which the local device is given for opening addresses,
    /// checks the same fault.
    /// </summary>
    public void Open(string? url) => real.Open(url);

    public void OpenStorePage() => real.OpenStorePage();

    public void RequestReview()
    {
        fault.ThrowIfFailing();
        real.RequestReview();
    }
}

internal sealed class FaultyWebView : IWebView
{
    private readonly IWebView real;
    private readonly Fault fault;

    public FaultyWebView(IWebView real, Fault fault)
    {
        (this.real, this.fault) = (real, fault);
        real.LoadStarted += () => LoadStarted?.Invoke();
        real.LoadFinished += error => LoadFinished?.Invoke(error);
        real.Shown += () => Shown?.Invoke();
        real.Hidden += () => Hidden?.Invoke();
    }

    public event Action? LoadStarted;
    public event Action<string?>? LoadFinished;
    public event Action? Shown;
    public event Action? Hidden;

    public void Load(string url) => fault.Send(() => real.Load(url), () => LoadFinished?.Invoke(Fault.Reason));
}

/// <summary>Stands in for the real network, which no test may reach.</summary>
internal sealed class FaultyNetwork(Func<Uri, byte[]> serve, DeviceFaults faults) : INetwork
{
    public bool IsReachable => !faults.IsOffline;

    /// <summary>
    /// WaitAsync covers the fault's delay as well, so a download that never answers can still be
    /// cancelled. An exception from serve comes out through the task, since it runs inside Ask.
    /// </summary>
    public Task<byte[]> Download(Uri address, CancellationToken cancellation) =>
        faults.Download.Ask(() => Task.FromResult(serve(address))).WaitAsync(cancellation);
}
