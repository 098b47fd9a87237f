namespace Tallowfen.Platform;

/// <summary>Takes the player to a place outside the game, or tells them that there is none to go to.</summary>
public interface ILinks
{
    /// <summary>Opens an http, https or mailto address. An empty one, or a mail to nobody, shows a notice.</summary>
    void Open(string? url);

    void OpenStorePage();

    void RequestReview();
}
