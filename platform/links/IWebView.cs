namespace Tallowfen.Platform;

/// <summary>A web page over the game, which shows itself once it has loaded.</summary>
public interface IWebView
{
    event Action? LoadStarted;

    /// <summary>Carries the error's description, or null. After an error nothing is shown.</summary>
    event Action<string?>? LoadFinished;
    event Action? Shown;
    event Action? Hidden;

    void Load(string url);
}
