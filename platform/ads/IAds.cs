namespace Tallowfen.Platform;

/// <summary>
/// Rewarded ads, by unit id. A show raises <see cref="Displayed"/> and <see cref="RevenuePaid"/>, then
/// <see cref="RewardReceived"/> if the ad was watched to its end, then <see cref="Hidden"/>; or else only
/// <see cref="DisplayFailed"/>. Either way the ad is used up.
/// </summary>
public interface IAds
{
    event Action? Initialized;
    event Action? Loaded;

    /// <summary>Carries the error's message.</summary>
    event Action<string>? LoadFailed;
    event Action? Displayed;

    /// <summary>Carries the error's message.</summary>
    event Action<string>? DisplayFailed;
    event Action<AdImpression>? RevenuePaid;
    event Action<AdImpression>? Clicked;
    event Action? RewardReceived;
    event Action? Hidden;

    bool IsInitialized { get; }

    void Initialize();

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId);
}

/// <summary>One showing of an ad, with what it earned in US dollars.</summary>
public sealed record AdImpression(string AdUnitId, string NetworkName, string Placement, double Revenue);
