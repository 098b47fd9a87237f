/*
 * Puts starting, loading and showing ads behind separate faults through Fault.Send, which calls
 * the real service at once, late or never, or reports a failure in its place. Answers come back as
 * events, relayed from the real service or raised here for a failure. Handlers subscribe here, so
 * both kinds reach them the same way.
 */
namespace Tallowfen.Harness;

internal sealed class FaultyAds : IAds
{
    private readonly IAds real;
    private readonly DeviceFaults faults;

    public FaultyAds(IAds real, DeviceFaults faults)
    {
        (this.real, this.faults) = (real, faults);
        // Each lambda reads the event as it fires, so handlers added after construction are
        // reached too.
        real.Initialized += () => Initialized?.Invoke();
        real.Loaded += () => Loaded?.Invoke();
        real.LoadFailed += error => LoadFailed?.Invoke(error);
        real.Displayed += () => Displayed?.Invoke();
        real.DisplayFailed += error => DisplayFailed?.Invoke(error);
        real.RevenuePaid += impression => RevenuePaid?.Invoke(impression);
        real.Clicked += impression => Clicked?.Invoke(impression);
        real.RewardReceived += () => RewardReceived?.Invoke();
        real.Hidden += () => Hidden?.Invoke();
    }

    public event Action? Initialized;
    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Displayed;
    public event Action<string>? DisplayFailed;
    public event Action<AdImpression>? RevenuePaid;
    public event Action<AdImpression>? Clicked;
    public event Action? RewardReceived;
    public event Action? Hidden;

    public bool IsInitialized => real.IsInitialized;

    public void Initialize() => faults.AdStart.Send(real.Initialize, reportFailure: () => { });

    public void LoadRewarded(string unitId) =>
        faults.AdLoad.Send(() => real.LoadRewarded(unitId), () => LoadFailed?.Invoke(Fault.Reason));

    /// <summary>
    /// While AdLoad fails, even an ad loaded earlier is not ready; a late or silent fault leaves
    /// the real answer.
    /// </summary>
    public bool IsRewardedReady(string unitId) => !faults.AdLoad.Fails && real.IsRewardedReady(unitId);

    public void ShowRewarded(string unitId) =>
        faults.AdShow.Send(() => real.ShowRewarded(unitId), () => DisplayFailed?.Invoke(Fault.Reason));
}
