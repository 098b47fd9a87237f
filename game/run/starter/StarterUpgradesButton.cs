namespace Tallowfen.Velmora.Stages.Battle.StarterUpgrades;

/// <summary>Offers free cards for an ad, for a few seconds at the start of a run's first battle.</summary>
public sealed partial class StarterUpgradesButton : UiNode
{
    private StarterUpgradesConfig config = new();
    private float timer;
    private int shownSeconds;
    private bool isButtonOpened;

    private static BattleController Fight => BattleController.Instance;
    private static StageController Run => StageController.Instance;
    private static GameSaveDataHandler GameFlags => GameManager.Instance.SaveDataHandler;
    private static RewardedAdsController Ads => AdsManager.Instance.RewardedAds;

    private int SecondsLeft => (int)MathF.Round(timer);

    private bool IsOffered =>
        Run.CurrentFloor == 0
        && config.enabled
        && StagesManager.Instance.GetLastStageUnlocked() >= config.unlockStage
        && Clock.UtcNow >= GameFlags.GetNextStarterUpgradesReset(TimeSpan.FromSeconds(config.cooldownInSeconds));

    public bool IsClickOnButton() => IsActiveInHierarchy && content.Contains(Pointer.Position);

    protected override void OnEnable()
    {
        (content.Scale, content.Active) = (new(0, 1), false);
        config = GameManager.Instance.gameConfig.starterUpgradesConfig;
        messageLabel.Text = $"+{config.upgradesAmount} {GetTranslation("free_upgrades")}";
        if (IsOffered)
            SetUp();
        else
            Active = false;
    }

    protected override void OnDisable() => AdsManager.Current?.RewardedAds.OnLoaded -= OnAdLoaded;

    // Real seconds at any battle speed, and none while the battle stands still.
    protected override void Update()
    {
        if (!isButtonOpened)
            return;
        if (Time.Scale != 0)
            timer -= Time.UnscaledDelta;
        if (timer <= 0)
            HideButton();
        if (SecondsLeft != shownSeconds)
            ShowTimeLeft();
    }

    private void SetUp()
    {
        if (Ads.IsAvailable())
            ShowButton();
        else
            Ads.OnLoaded += OnAdLoaded;
    }

    private void OnAdLoaded()
    {
        Ads.OnLoaded -= OnAdLoaded;
        ShowButton();
    }

    private void ShowButton()
    {
        timer = config.hideTimeInSeconds;
        ShowTimeLeft();
        content.Active = true;
        content.ScaleX(1, 0.2f).From(0).Delay(1.5f).Ease(Ease.OutBack).OnComplete(() => isButtonOpened = true);
    }

    private void HideButton()
    {
        isButtonOpened = button.Enabled = false;
        content.KillTweens();
        content.ScaleX(0, 0.13f).From(1).Unscaled().OnComplete(() => Active = false);
    }

    private void ShowTimeLeft() => timerLabel.Text = $"{GetTranslation("ends_in")} {shownSeconds = SecondsLeft}s...";

    private void ShowAd()
    {
        button.Enabled = false;
        Fight.ChangeGameState(BattleState.Paused);
        StartRoutine(Ads.ShowRewardedRoutine(GrantCards, KeepOffer));
    }

    private void GrantCards()
    {
        HideButton();
        AdsManager.Instance.LogWatchedRVAd(Run.CurrentStage, Run.CurrentFloor, "starter_upgrades");
        Fight.ChangeGameState(BattleState.Running);
        Fight.GetUpgradesController().GiveRandomUpgrades(config.upgradesAmount, KeepCards);
    }

    // The ad paid for these cards, so they stay with the run even if its battle is never finished; and the offer
    // cools down only once they have, so that a game closed before then can make it again.
    private void KeepCards(List<int> cardIds)
    {
        Run.KeepPaidCards(cardIds);
        GameFlags.SetNextStarterUpgradesReset(Clock.UtcNow.PlusSeconds(config.cooldownInSeconds));
    }

    private void KeepOffer()
    {
        button.Enabled = true;
        Fight.ChangeGameState(BattleState.Running);
        Log.Info("Failed to reward player with bonus upgrade.");
    }
}
