/*
 * Runs the visit from the offer to the continue button. Initialize must come before Run, as it
 * stores the rest data, picks the options and places them. Heal, SuperHeal and Upgrade each apply
 * their gain and meet in Complete, which records the victory, locks the options and starts Reveal.
 * A super heal passes through the ad routine first, which either grants it or reopens the choice.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

public enum RestChoice
{
    SuperHeal,
    Heal,
    RandomUpgrade,
}

/// <summary>A night at the campfire, with one choice: mend the wall, mend more of it for an ad, or take a card.</summary>
public sealed partial class RestController : NodeScene, ISingleton
{
    /// <summary>
    /// Options start hidden and Run slides in just these, so one left out of the list stays unseen.
    /// </summary>
    private List<RestOption> offered = [];
    private RestData restData = null!;
    private Rng rng = null!;
    private WallHP wallHP = null!;

    private static WallBattleData Wall => Stage.CurrentWallData;

    // An ad isn't worth watching when the free heal already fills the wall.
    private bool IsSuperHealOffered =>
        GameManager.Instance.gameConfig is { superHealEnabled: true } config
        && config.superHealUnlockStage < StagesManager.Instance.GetLastStageUnlocked()
        && (long)Stage.GetHealAmount(restData.healthRegenAmount) + Wall.CurrentHealth < Wall.MaxHealth;

    public void Initialize(RestData restData)
    {
        this.restData = restData;
        topBarController.Initialize();
        wallHP = topBarController.AddElement<WallHP>();
        wallHP.SetUp(Wall.MaxHealth, () => Wall.CurrentHealth);
        rng = Stage.CreateOfferGenerator();

        superHealContainer.ShowHeal(restData.superHealthRegenAmount);
        healContainer.ShowHeal(restData.healthRegenAmount);
        // Upgrade would do nothing without a card to draw, so its button is off then.
        upgradeContainer.Button.Interactable = Stage.CanDrawCard();
        offered = IsSuperHealOffered
            ? [superHealContainer, healContainer, upgradeContainer]
            : [healContainer, upgradeContainer];
        // The places must be set before Run, because SlideIn takes the option's current position
        // as its goal.
        foreach (var (index, option) in offered.Index())
            option.At(Spread.Offset(index, offered.Count, BaseCardUI.Pitch), OptionsY);
        SeatHeroes();
    }

    public override void Run() => offered.ForEach(option => SlideIn(option));

    public void Heal() => HealWall(restData.healthRegenAmount, healContainer);

    public void SuperHeal()
    {
        // Locks every option while the ad runs, so no second choice can be made. ReopenChoice
        // lifts the lock if the ad grants nothing.
        optionsGroup.Interactable = false;
        superHealButton.SetState(RewardAdButtonState.Disabled);
        StartRoutine(AdsManager.Instance.RewardedAds.ShowRewardedRoutine(GrantSuperHeal, ReopenChoice));
    }

    public void Upgrade()
    {
        // With no card nothing is saved or completed, and the other options stay open.
        if (Stage.GetRandomUpgradeCard(rng) is not { } card)
            return;
        // The card joins the options' group hidden, at the centre where Reveal will turn it up.
        var view = optionsGroup.Add(new UpgradeCardUI(card).Hidden());
        Stage.SaveRestResult(RestChoice.RandomUpgrade, card.id);
        Complete(upgradeContainer, view);
    }

    private void GrantSuperHeal()
    {
        AdsManager.Instance.LogWatchedRVAd(Stage.CurrentStage, Stage.CurrentFloor, "super_heal");
        superHealButton.SetState(RewardAdButtonState.Enabled);
        HealWall(restData.superHealthRegenAmount, superHealContainer);
    }

    private void ReopenChoice()
    {
        optionsGroup.Interactable = true;
        superHealButton.SetState(RewardAdButtonState.Auto);
        Log.Info("Failed to heal wall using RVAds!");
    }

    private void HealWall(float share, RestOption chosen)
    {
        Stage.HealWall(share);
        // Read after the healing, so the label shows the wall's new health and not the amount
        // gained.
        healResultLabel.Text = Wall.CurrentHealth.ToString();
        Complete(chosen, healResultContainer);
    }

    private void Complete(RestOption chosen, UiNode result)
    {
        // The victory is recorded before the animation starts and so doesn't depend on Reveal
        // reaching its end.
        Stage.NodeCompleted(NodeResult.Victory);
        optionsGroup.Interactable = false;
        StartRoutine(Reveal(chosen, result));
    }

    /// <summary>The other choices leave, and the chosen one turns over to show what it gave.</summary>
    private IEnumerator Reveal(RestOption chosen, UiNode result)
    {
        // The others leave in 0.4 seconds. The chosen option waits 0.5 before it moves, so the
        // middle is clear by then.
        offered.FindAll(option => option != chosen).ForEach(SlideOut);
        yield return TakeTheMiddle(chosen);
        // At the end of this the option has no width, so the swap for the result can't be seen.
        // The result then opens from zero width as the second half of the flip.
        yield return TurnAway(chosen);
        (chosen.Active, result.Active) = (false, true);
        // The wall was healed back in HealWall, but the top bar shows it only from here.
        wallHP.UpdateHealth();
        Celebrate();
        yield return result.ScaleX(1, 0.3f).From(0);
        ShowContinueButton();
    }
}
