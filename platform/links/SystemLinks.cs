namespace Tallowfen.Platform;

/// <summary>Hands links and web pages to the system's browser or mail program.</summary>
internal sealed class SystemLinks(Func<string, bool> openUrl, Addresses addresses, IDeviceOverlay overlay)
    : ILinks,
        IWebView
{
    public event Action? LoadStarted;
    public event Action<string?>? LoadFinished;
    public event Action? Shown;
    public event Action? Hidden;

    public void Open(string? url) => TryOpen(url);

    public void OpenStorePage() => Open(addresses.StorePage);

    public void RequestReview() => OpenStorePage();

    public void Load(string url) =>
        NextFrame.Run(() =>
        {
            LoadStarted?.Invoke();
            if (!TryOpen(url))
            {
                LoadFinished?.Invoke("The page could not be opened.");
                return;
            }
            // The page is in another program, so as far as the game can tell it has already come and gone.
            LoadFinished?.Invoke(null);
            Shown?.Invoke();
            Hidden?.Invoke();
        });

    private bool TryOpen(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url == "mailto:" || url.StartsWith("mailto:?"))
            overlay.ShowNotice(Notice.NoAddress);
        else if (IsSafe(url, out var address) && openUrl(address))
            return true;
        else
            overlay.ShowNotice(Notice.CouldNotOpen);
        return false;
    }

    // Addresses come from editable files, and with any other scheme the system might run a program.
    private static bool IsSafe(string url, out string address)
    {
        address = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsoluteUri : "";
        return uri is { Scheme: "http" or "https" or "mailto" };
    }
}
