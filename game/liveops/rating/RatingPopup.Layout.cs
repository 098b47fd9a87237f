/*
 * Builds the popup's dialog: a row of three pictures above two columns, one with the stars and one
 * that offers the survey. Both columns are put in the dialog here, and Setup and ShowSurveyRequest
 * switch which one is active. The star images are held in a field because later taps and the
 * entrance animation change them.
 */
namespace Tallowfen.Velmora.Rating;

public sealed partial class RatingPopup
{
    private const int StarCount = 5;

    private readonly Image[] ratingStars = [.. Enumerable.Range(0, StarCount).Select(_ => Kit.Icon("star", 132))];
    private readonly Column ratingContainer = new(36);
    private readonly Column fillSurveyMessageContainer = new(36);

    private Dialog Layout() =>
        Kit.Dialog(
                "rating_title",
                Kit.Row(0, Hero("volta", 1.9f), Hero("ember", 1.6f), Hero("puddle", 1.75f)),
                ratingContainer.With(
                    Kit.Paragraph("submit_rating_message"),
                    Kit.Row(16, ratingStars.Select(StarButton)).Sized(Dialog.InnerWidth, 190).On(Kit.Inset()),
                    Kit.Button("continue", ButtonStyle.Primary, SubmitRating)
                ),
                fillSurveyMessageContainer.With(
                    Kit.Paragraph("fill_survey_message"),
                    Kit.Button("survey", ButtonStyle.Primary, Manager.OpenSurvey)
                )
            )
            .Closable(DismissRatingPopup);

    /// <summary>
    /// The index counts from 0 and the name from 1: the third star has index 2, is named star_3 and
    /// sets a rating of 3.
    /// </summary>
    private Button StarButton(Image star, int index) =>
        Kit.Tappable(star, () => StarsRatingBehavior(index)).Named($"star_{index + 1}");

    private static Image Hero(string key, float breathSeconds) =>
        Kit.Picture(UnitBaseData.Atlas, key + "_0").Sized(240).Pivoted(Anchor.Bottom).Breathing(breathSeconds);
}
