/*
 * Serves rewarded ads without fetching anything: a load only marks a unit id as ready, and a show
 * spends that mark on an interlude played by the overlay. Initialisation, loads and refused shows
 * are answered through NextFrame, after the call has returned. A unit has to be loaded again
 * before each further show.
 */
namespace Tallowfen.Platform;

/// <summary>Rewarded ads that advertise nothing: each is a short interlude in the window.</summary>
internal sealed class InterludeAds(IDeviceOverlay overlay) : IAds
{
    private readonly HashSet<string> loadedUnits = [];
    private bool isShowing;

    public event Action? Initialized;
    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Displayed;
    public event Action<string>? DisplayFailed;
    public event Action<AdImpression>? RevenuePaid;
    public event Action<AdImpression>? Clicked;
    public event Action? RewardReceived;
    public event Action? Hidden;

    public bool IsInitialized { get; private set; }

    public void Initialize() =>
        NextFrame.Run(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });

    public void LoadRewarded(string unitId) =>
        NextFrame.Run(() =>
        {
            // Tested when the answer is due, so a load requested right after Initialize still
            // succeeds if that answer comes first.
            if (!IsInitialized)
            {
                LoadFailed?.Invoke("The ad service has not been initialised.");
                return;
            }
            loadedUnits.Add(unitId);
            Loaded?.Invoke();
        });

    public bool IsRewardedReady(string unitId) => !isShowing && loadedUnits.Contains(unitId);

    public void ShowRewarded(string unitId)
    {
        if (isShowing || !loadedUnits.Remove(unitId))
        {
            NextFrame.Run(() => DisplayFailed?.Invoke("No ad is ready."));
            return;
        }

        isShowing = true;
        var impression = new AdImpression(unitId, "Interlude", "rewarded", Revenue: 0);
        overlay.PlayInterlude(
            new(
                Tapped: () => Clicked?.Invoke(impression),
                Watched: () => RewardReceived?.Invoke(),
                Closed: () =>
                {
                    // Cleared before Hidden is raised, so its handlers can show another loaded
                    // unit at once.
                    isShowing = false;
                    Hidden?.Invoke();
                }
            )
        );
        // Follows PlayInterlude, so Displayed precedes the reward and Hidden only if the overlay
        // calls the listener later.
        Displayed?.Invoke();
        RevenuePaid?.Invoke(impression);
    }
}
