namespace Tallowfen.Velmora.Rating;

/// <summary>When the player is asked for a rating, and where the feedback survey is.</summary>
public sealed class RatingData
{
    public bool showPopup;
    public int cooldownSeconds;

    /// <summary>By the system language's English name.</summary>
    public Dictionary<string, string> surveyUrl = [];
}
