/*
 * Follows the rewarded ads while it is enabled: OnLoaded turns the button on, and Update turns it
 * off once the ad is gone. These paths and SetState end in UpdateButton, which sets the look. A
 * state other than Auto overrides the readiness of ads.
 */
namespace Tallowfen.Ads;

public enum RewardAdButtonState
{
    /// <summary>Follows whether an ad is ready.</summary>
    Auto,
    Disabled,
    Enabled,
}

/// <summary>Offers an extra for an ad. While it waits for one to load it is grey and shows a spinner.</summary>
public class RewardAdButton : KitButton
{
    private static readonly Color UnavailableColor = new(0.5f, 0.5f, 0.5f);

    private readonly Image loadingIcon = Kit.Spinner(84).At(0, 8).Hidden();
    private readonly Color originalColor;
    private RewardAdButtonState state;

    public RewardAdButton(string? key = null, Action? onClick = null)
        : base(ButtonStyle.Ad, key)
    {
        // Read before the first greying, since UpdateButton restores this colour.
        originalColor = Face.Color;
        this.Named(key ?? nameof(RewardAdButton)).With(loadingIcon).OnTap(onClick);
    }

    private static RewardedAdsController? Ads => AdsManager.Current?.RewardedAds;

    public void SetState(RewardAdButtonState newState)
    {
        state = newState;
        UpdateButtonWithState(Ads?.IsAvailable() ?? false);
    }

    protected override void OnEnable()
    {
        if (Ads is not { } ads)
            return;
        ads.OnLoaded += OnRVAdLoaded;
        // A load that finished while the button was disabled raised no call here, so readiness is
        // asked for again.
        UpdateButtonWithState(ads.IsAvailable());
    }

    protected override void Update()
    {
        // Interactable keeps this from repeating once the button is grey. With no manager the
        // comparison is null == false, which is false, and the button is left as it is.
        if (state == RewardAdButtonState.Auto && Interactable && Ads?.IsAvailable() == false)
            UpdateButton(available: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Ads?.OnLoaded -= OnRVAdLoaded;
    }

    private void OnRVAdLoaded() => UpdateButtonWithState(available: true);

    private void UpdateButtonWithState(bool available) =>
        UpdateButton(state == RewardAdButtonState.Auto ? available : state == RewardAdButtonState.Enabled);

    private void UpdateButton(bool available)
    {
        Interactable = available;
        Content.Alpha = available ? 1 : 0.6f;
        Face.Color = available ? originalColor : UnavailableColor;
        loadingIcon.Active = !available && state == RewardAdButtonState.Auto;
    }
}
