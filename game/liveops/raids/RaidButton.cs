/*
 * Keeps the raid button in step with RaidsManager. SetUp reads the state and redraws everything
 * that hangs on it; it runs on enabling, after each raid and whenever Update sees a different
 * state. A tap hands the drawn state to RunRaid, which checks it again before anything is paid.
 */
namespace Tallowfen.Velmora.Raids;

/// <summary>Shows which stage the next raid goes to and how it is paid, and starts it.</summary>
public sealed partial class RaidButton : UiNode
{
    /// <summary>
    /// The state that SetUp last drew, against which Update compares.
    /// </summary>
    private RaidState state;
    private Sequence? lockedAnimation;

    public RaidButton() => this.Sized(330, 156).With(Layout());

    private static RaidsManager Raids => RaidsManager.Instance;

    protected override void OnEnable()
    {
        lockedMessageContainer.Active = false;
        // A raid can leave the state at Energy, which Update would not notice, while the uses left
        // go from 3/5 to 2/5.
        Raids.OnRaidCompleted += SetUp;
        SetUp();
    }

    // Energy, the cooldown and the daily reset all change the state, so it is simply asked for.
    protected override void Update()
    {
        if (state != Raids.GetRaidState())
            SetUp();
        // A raid may be due by ad before an ad has loaded; until then the button is off, grey and
        // shows the spinner.
        var isWaitingForAd = state == RaidState.Ads && !AdsManager.Instance.RewardedAds.IsAvailable();
        button.Enabled = Raids.IsButtonEnabled() && !isWaitingForAd;
        loadingIcon.Active = isWaitingForAd;
        adsContainer.Alpha = isWaitingForAd ? 0.6f : 1;
        background.Color = ColorOf(isWaitingForAd ? RaidState.InCooldown : state);
    }

    /// <summary>
    /// Current may be null, and then there is nothing to unsubscribe from.
    /// </summary>
    protected override void OnDisable() => RaidsManager.Current?.OnRaidCompleted -= SetUp;

    private void SetUp()
    {
        state = Raids.GetRaidState();
        button.Active = state != RaidState.Disabled;
        lockedStateContainer.Active = state == RaidState.Locked;
        energyContainer.Active = state == RaidState.Energy;
        adsContainer.Active = state == RaidState.Ads;
        cooldownContainer.Active = state == RaidState.InCooldown;
        usageContainer.Active = state is RaidState.Energy or RaidState.Ads;
        // Stage ids count from 0, so id 4 is shown as stage 5.
        stageLabel.Text =
            state == RaidState.Locked
                ? GetTranslation("raid")
                : $"{GetTranslation("stages_stage_label")} {Raids.GetRaidStageId() + 1}";
        energyPriceLabel.Text = $"x {Raids.GetEnergyCost()}";

        var (config, saved) = (Raids.GetConfig(), Raids.GetSaveData());
        // States other than Energy read the ad counts, but the counter is visible only for Energy
        // and Ads.
        var (used, allowed) =
            state == RaidState.Energy ? (saved.energyUsages, config.energyUsages) : (saved.adsUsages, config.adsUsages);
        usageCountLabel.Text = $"{allowed - used}/{allowed}";
    }

    private void Tap()
    {
        if (state == RaidState.Locked)
            ShowLockedMessage();
        else
            Raids.RunRaid(state);
    }

    private void ShowLockedMessage()
    {
        lockedMessageContainer.Active = true;
        // An earlier run would go on moving the same card and hide it at its own end, in the
        // middle of the new run.
        lockedAnimation?.Kill();
        lockedAnimation = this.Sequence()
            .Append(lockedMessageContainer.MoveLocalY(120, 0.5f).From(10))
            .Append(lockedMessageContainer.MoveLocalY(10, 0.5f).Delay(1.2f))
            .OnComplete(() => lockedMessageContainer.Active = false);
    }
}
