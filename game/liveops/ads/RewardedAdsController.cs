/*
 * Runs a cycle of load, show and load again on the service's callbacks: a hidden ad or a failed
 * display asks for the next one. ShowRewardedRoutine opens the loading panel, listens to this
 * class's own events and waits until the ad has finished or failed. The callbacks must be attached
 * before the first request, which Initialize sees to.
 */
namespace Tallowfen.Ads;

/// <summary>Keeps one rewarded ad loaded, and shows it for the features that offer one.</summary>
public sealed class RewardedAdsController(AdsManager manager)
{
    /// <summary>A service that says nothing after being asked to show an ad must not hold the screen for ever.</summary>
    private const float DisplayTimeOut = 10;

    private int retryAttempt;
    private Tween? displayWatch;

    public event Action? OnLoaded;
    public event Action? OnAdFailed;
    public event Action? OnAdFinished;
    public event Action? OnAdDismissed;
    public event Action? OnRewardReceived;

    public bool IsAvailable() =>
        manager is { IsInitialized: true, RewardedAdUnitId: { } unitId } && Device.Ads.IsRewardedReady(unitId);

    /// <summary>Shows an ad and ends in exactly one of the two actions. A feature runs it on one of its own nodes.</summary>
    public IEnumerator ShowRewardedRoutine(Action? onSuccess, Action? onFailure = null)
    {
        var busyPanel = GameManager.Instance.LoadingPanel;
        busyPanel.Open();
        var (adFinished, successfullyCompleted) = (false, false);
        // The handlers go on before the ad is shown, so an answer given during that call is not
        // missed.
        OnRewardReceived += OnSuccess;
        OnAdFailed += HandleRewardedAdCompleted;
        OnAdFinished += HandleRewardedAdCompleted;
        // With no ad ready the routine completes at once and ends in onFailure.
        if (IsAvailable())
            ShowRewardedAd(manager.RewardedAdUnitId!);
        else
            HandleRewardedAdCompleted();

        yield return Wait.Until(() => adFinished);
        (successfullyCompleted ? onSuccess : onFailure)?.Invoke();

        // A reward only sets the flag; the wait ends when the ad is hidden or fails.
        void OnSuccess() => successfullyCompleted = true;

        void HandleRewardedAdCompleted()
        {
            // All three come off, so that the next ad cannot touch a run that is over.
            OnRewardReceived -= OnSuccess;
            OnAdFailed -= HandleRewardedAdCompleted;
            OnAdFinished -= HandleRewardedAdCompleted;
            busyPanel.Close();
            adFinished = true;
        }
    }

    internal void Initialize()
    {
        DebugUtils.Log("Initializing rewarded ads!", AdsManager.DebugTag);
        SubscribeToCallbacks();
        RequestRewardedVideo();
    }

    internal void UnsubscribeFromCallbacks()
    {
        // Must mirror SubscribeToCallbacks: a handler added there and not removed here would go on
        // being called.
        var ads = Device.Ads;
        ads.Loaded -= HandleLoaded;
        ads.LoadFailed -= HandleLoadFailed;
        ads.Displayed -= StopDisplayWatch;
        ads.Hidden -= HandleHidden;
        ads.DisplayFailed -= HandleDisplayFailed;
        ads.RewardReceived -= HandleReward;
        ads.RevenuePaid -= AdsManager.OnAdRevenuePaidEvent;
        ads.Clicked -= AdsManager.OnAdClickedEvent;
    }

    private void SubscribeToCallbacks()
    {
        var ads = Device.Ads;
        ads.Loaded += HandleLoaded;
        ads.LoadFailed += HandleLoadFailed;
        ads.Displayed += StopDisplayWatch;
        ads.Hidden += HandleHidden;
        ads.DisplayFailed += HandleDisplayFailed;
        ads.RewardReceived += HandleReward;
        ads.RevenuePaid += AdsManager.OnAdRevenuePaidEvent;
        ads.Clicked += AdsManager.OnAdClickedEvent;
    }

    private void ShowRewardedAd(string adUnitId)
    {
        // The timer starts first, so that a Displayed raised during ShowRewarded finds it to stop.
        // It is unscaled, so slowed or stopped game time does not hold it up.
        displayWatch = manager
            .After(DisplayTimeOut, () => HandleDisplayFailed("The ad service did not answer."))
            .Unscaled();
        Device.Ads.ShowRewarded(adUnitId);
    }

    private void RequestRewardedVideo()
    {
        if (manager.RewardedAdUnitId is { } unitId)
            Device.Ads.LoadRewarded(unitId);
    }

    private IEnumerator RequestRewardedWithDelay(float delay)
    {
        yield return Wait.RealSeconds(delay);
        RequestRewardedVideo();
    }

    private void StopDisplayWatch() => displayWatch?.Kill();

    private void HandleLoaded()
    {
        retryAttempt = 0;
        OnLoaded?.Invoke();
    }

    private void HandleLoadFailed(string error)
    {
        DebugUtils.Log("Rewarded ad failed to load due to error: " + error, AdsManager.DebugTag);
        // The wait doubles with each failure in a row: 2, 4, 8, 16, 32, then 64 seconds, where the
        // cap of 6 holds it. A load that succeeds starts the count afresh.
        manager.StartRoutine(RequestRewardedWithDelay(1 << Math.Min(6, ++retryAttempt)));
    }

    private void HandleReward() => OnRewardReceived?.Invoke();

    private void HandleHidden()
    {
        OnAdFinished?.Invoke();
        OnAdDismissed?.Invoke();
        RequestRewardedVideo();
    }

    private void HandleDisplayFailed(string error)
    {
        // Stopped first, or a failure that the service reports itself could be followed by a
        // second one from the timer.
        StopDisplayWatch();
        OnAdFailed?.Invoke();
        RequestRewardedVideo();
    }
}
