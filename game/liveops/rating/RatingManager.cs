/*
 * Handles asking for a rating, from the decision to the survey. ShouldShowRatingPopup weighs the
 * saved answer, the configuration and the last stage result, and OpenRatingPopup shows the prompt.
 * OpenSurvey covers the game with the loading panel until the web view reports that loading has
 * ended, and hiding the web view closes the prompt as well. Initialize must run before
 * ShouldShowRatingPopup, which reads the save handler.
 */
namespace Tallowfen.Velmora.Rating;

/// <summary>Decides when to ask the player for a rating, and opens the prompt and the feedback survey.</summary>
public sealed class RatingManager : Node, ISingleton
{
    /// <summary>Anything above it leads to the store; the rest are asked what went wrong.</summary>
    public const int HighestLowRating = 3;
    private const string FallbackLanguage = "English";

    private readonly TimedElements timedElements = new();
    /// <summary>
    /// Null until the prompt is first opened. It is kept so that OnSurveyHidden can close it.
    /// </summary>
    private RatingPopup? activeRatingPopup;

    /// <summary>Set by <see cref="Initialize"/>.</summary>
    public RatingSaveDataHandler SaveDataHandler { get; private set; } = null!;

    private static RatingData Config => GameManager.Instance.gameConfig.ratingData;

    public void Initialize() => SaveDataHandler = new();

    /// <summary>
    /// The checks stop at the first that fails, so MayAskAfter logs its reasons only once the
    /// tutorial is done and the popup is switched on.
    /// </summary>
    public bool ShouldShowRatingPopup() =>
        GameManager.Instance.SaveDataHandler.IsLevelUpTutorialCompleted
        && Config.showPopup
        && MayAskAfter(SaveDataHandler.GetRatingSaveData(), SaveDataHandler.GetLastRatingDate())
        && StagesManager.Instance.LastStageResultOfSession == StageResult.Victory;

    public void OpenRatingPopup()
    {
        DebugUtils.Log("Requesting rating!");
        // The canvas comes first because the popup is placed under it.
        var canvas = timedElements.InstantiateAndGetObjById("Canvas", () => new Canvas(Layers.SharedPopups), this);
        activeRatingPopup = timedElements.InstantiateAndGetObjById("RatingPopup", () => new RatingPopup(), canvas);
        activeRatingPopup.Setup();
        activeRatingPopup.Show();
    }

    public void OpenSurvey()
    {
        // Leaves before the loading panel opens, since without a load no LoadFinished would come
        // to close it.
        if (GetSurveyUrlForLanguage() is not { Length: > 0 } link)
            return;
        Log.Info("Attempting to open survey url: " + link);
        GameManager.Instance.LoadingPanel.Open();
        Device.WebView.Load(link);
    }

    /// <summary>
    /// Tries the device's language, then English; null means that neither has an entry.
    /// </summary>
    public string? GetSurveyUrlForLanguage() =>
        Config.surveyUrl.GetValueOrDefault(Device.Info.Language)
        ?? Config.surveyUrl.GetValueOrDefault(FallbackLanguage);

    /// <summary>
    /// Only reports the rating; it does not store it.
    /// </summary>
    public void OnPlayerRatingSubmittedEvent(int rating) =>
        AnalyticsManager.Send("playerRating", [new("playerRating", rating)]);

    protected override void OnEnable()
    {
        Device.WebView.LoadFinished += OnSurveyLoaded;
        Device.WebView.Hidden += OnSurveyHidden;
    }

    protected override void Update() => timedElements.Update();

    protected override void OnDisable()
    {
        // The web view belongs to the device and not to this node, so without this it would go on
        // calling a disabled manager.
        Device.WebView.LoadFinished -= OnSurveyLoaded;
        Device.WebView.Hidden -= OnSurveyHidden;
    }

    /// <summary>
    /// A rating of 4 ends the asking for good. A rating of 3, or a dismissal, waits out the
    /// cooldown, and a player who has done neither may be asked at once.
    /// </summary>
    private static bool MayAskAfter(RatingSaveData answer, DateTime answeredAt)
    {
        DebugUtils.Log(answer.playerDidRate ? "Player already rated the game." : "Player did not yet rate the game.");
        // The order matters: a high rating wins even if the dismissed flag is set too.
        switch (answer)
        {
            case { playerDidRate: true, playerRating: > HighestLowRating }:
                DebugUtils.Log("Player rated the game highly. Not asking again.");
                return false;
            case { playerDidRate: true }:
                DebugUtils.Log("Player rated the game 3 stars or less. Requesting another rating.");
                break;
            case { ratingDismissed: true }:
                DebugUtils.Log("Player dismissed the rating popup previously. Requesting another rating.");
                break;
            default:
                return true;
        }

        // The cooldown has to be passed, not just reached: with 3600 seconds, asking starts at
        // 3601. The long also holds the span since an unset date, which is far too many seconds
        // for an int.
        if ((long)(Clock.UtcNow - answeredAt).TotalSeconds > Config.cooldownSeconds)
            return true;
        DebugUtils.Log("Not enough time has passed since we last requested a rating. Skipping.");
        return false;
    }

    private static void OnSurveyLoaded(string? error)
    {
        // Closes on an error too, or the panel would stay over the game after a failed load.
        GameManager.Instance.LoadingPanel.Close();
        if (error is not null)
            Log.Info("Error detected on WebView opening attempt. Error: " + error);
    }

    /// <summary>
    /// The prompt stays open behind the survey and goes away with it; one that is already hidden is
    /// left alone.
    /// </summary>
    private void OnSurveyHidden()
    {
        if (activeRatingPopup is { IsActiveInHierarchy: true })
            activeRatingPopup.Hide();
    }
}
