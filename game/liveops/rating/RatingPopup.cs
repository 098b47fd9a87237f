/*
 * Drives the popup from the first tap to its outcome. Setup shows the star column with all five
 * lit, taps change currentRating, and SubmitRating saves it before branching on it. A low rating
 * switches to the survey column when the language has a survey address, and otherwise the popup
 * just hides.
 */
namespace Tallowfen.Velmora.Rating;

/// <summary>Asks for one to five stars. A high rating leads to the store, a low one to the survey.</summary>
public sealed partial class RatingPopup : SimplePopup
{
    private int currentRating = StarCount;

    public RatingPopup() => ContentContainer.Add(Layout());

    private static RatingManager Manager => RatingManager.Instance;

    public void Setup()
    {
        (ratingContainer.Active, fillSurveyMessageContainer.Active) = (true, false);
        StarsRatingBehavior(StarCount - 1);
    }

    public void StarsRatingBehavior(int starIndex)
    {
        currentRating = starIndex + 1;
        for (var i = 0; i < StarCount; i++)
            ratingStars[i].Sprite = Sprites.Get("Ui", i <= starIndex ? "star" : "star_empty");
    }

    protected override void UpdatePopupContents()
    {
        for (var i = 0; i < StarCount; i++)
            ratingStars[i].PopIn(delay: 0.2f + 0.07f * i);
    }

    private void SubmitRating()
    {
        Manager.SaveDataHandler.OnSubmition(currentRating, Clock.UtcNow);
        // A rating equal to HighestLowRating still counts as low.
        if (currentRating > RatingManager.HighestLowRating)
        {
            // The review request waits until hiding has ended. The handler unsubscribes itself
            // first, so a later hide doesn't ask again.
            OnEndHide += TriggerNativeRatingPopup;
            Hide();
        }
        else if (Manager.GetSurveyUrlForLanguage() is { Length: > 0 })
            ShowSurveyRequest();
        else
            Hide();
    }

    private void ShowSurveyRequest() => (ratingContainer.Active, fillSurveyMessageContainer.Active) = (false, true);

    private void TriggerNativeRatingPopup()
    {
        OnEndHide -= TriggerNativeRatingPopup;
        Manager.OnPlayerRatingSubmittedEvent(currentRating);
        // By now the popup is hidden and the rating saved, so a failed request is only logged.
        try
        {
            Device.Links.RequestReview();
        }
        catch (Exception error)
        {
            Log.Info($"Unable to request native rating popup due to exception {error.Message}.");
        }
    }

    private void DismissRatingPopup()
    {
        Log.Info("Player dismissed rating popup.");
        Manager.SaveDataHandler.OnDismiss(Clock.UtcNow);
        Hide();
    }
}
