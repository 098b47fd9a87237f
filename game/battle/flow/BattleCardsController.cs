/*
 * Adds up the points of dead enemies and opens a card pick when they reach the current threshold,
 * one wave's worth. OnEnemyDeath leads to ShowPickCardsCeremony, which pauses the battle and
 * passes PickCard to the ceremony; PickCard then charges the threshold, gives the card to the
 * units and the run, and resumes. GiveRandomUpgrades uses the same pause and resume for a gift of
 * cards, but leaves the points alone. Initialize has to run before either, as it creates the
 * random generator and the thresholds.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>Turns kills into upgrade cards: each wave's worth of points, but for the last, earns a pick.</summary>
public sealed class BattleCardsController : UiNode
{
    private const int CardsOffered = 3;

    private readonly PickCardsCeremony upgradesCeremony = new();
    private readonly UpgradesOfferCeremony upgradesOfferCeremony = new();
    private readonly UpgradeBar upgradeBar;
    private List<long> upgradeSteps = [];
    private Rng rng = null!;
    /// <summary>
    /// Counts the picks begun, so once a pick is settled it is also the index of the next threshold
    /// in upgradeSteps.
    /// </summary>
    private int currentUpgrade;
    private long currentUpgradePoints;
    private long pointsToNextUpgrade;
    /// <summary>
    /// Keeps a kill from opening a second pick while one is showing; the points of that kill still
    /// count.
    /// </summary>
    private bool showingUpgradeCeremony;
    private bool showUpgradesButton;

    public BattleCardsController(UpgradeBar upgradeBar)
    {
        this.upgradeBar = upgradeBar;
        this.Fill().With(upgradesCeremony, upgradesOfferCeremony);
    }

    /// <summary>Raised when a pick is over and the battle has resumed.</summary>
    public static event Action? OnUpgradePicked;

    private static BattleController Battle => BattleController.Instance;
    private static StageController Run => StageController.Instance;

    public void Initialize(bool showUpgradesButton)
    {
        this.showUpgradesButton = showUpgradesButton;
        rng = Run.CreateOfferGenerator();
        upgradeSteps = Battle.BattleData.waves.ConvertAll(WorthOf);
        // Without waves this is 0, and no kill opens a pick, because the limit in OnEnemyDeath is
        // then -1.
        pointsToNextUpgrade = upgradeSteps.FirstOrDefault();
        UpdateProgressBar(animate: false);
    }

    /// <summary>The heroes are new in every battle, so they receive the run's cards again.</summary>
    public void LoadPreviousUpgrades()
    {
        // TakeCard would hand these ids to the run again, so the cards are only activated here.
        foreach (var id in Run.ActivatedUpgradeCards)
            ActivateUpgradeCard(UpgradesManager.GetUpgradeCardWithId(id), runUpgradedVfx: false);
    }

    /// <summary>Offers the given cards, or else three drawn from the run.</summary>
    public void ShowPickCardsCeremony(List<int>? targetCards = null)
    {
        if (!Battle.AreUpgradesAvailable())
            return;
        // Counted before any card is chosen, because ResetUpgradeBar reads the next threshold with
        // it, and PickCard may be called from within this method.
        currentUpgrade++;
        showingUpgradeCeremony = true;
        List<VelmoraCard> cards =
        [
            .. (targetCards ?? [])
                .Select(UpgradesManager.GetUpgradeCardWithId)
                .OfType<UpgradeCard>()
                .Select(card => new VelmoraCard(card)),
        ];
        // Ids that match no card were dropped above, so a list of nothing but such ids also ends
        // in a draw from the run.
        if (cards.Count == 0)
            cards = Run.GetFilteredVelmoraCards(rng, CardsOffered);

        // With nothing to offer, the pick is settled at once without a card. Otherwise the
        // threshold would never be charged, and the flag set above would block the picks of later
        // kills.
        if (cards.Count == 0)
            PickCard(null);
        else
        {
            PauseForCeremony();
            upgradesCeremony.Open(rng, cards, showUpgradesButton, PickCard);
        }
    }

    /// <summary>Offers cards that are all the player's, and hands their ids on once they are taken.</summary>
    public void GiveRandomUpgrades(int amount, Action<List<int>>? onTaken = null)
    {
        if (!Battle.AreUpgradesAvailable())
            return;
        PauseForCeremony();
        var cards = Run.GetFilteredUpgradeCards(rng, amount);
        // The cards reach the units and the run only in the callback, and onTaken gets their ids
        // while the battle is still paused.
        upgradesOfferCeremony.Open(
            cards,
            () =>
            {
                cards.ForEach(TakeCard);
                onTaken?.Invoke(cards.ConvertAll(card => card.id));
                ResumeBattle();
            }
        );
    }

    public void ActivateUpgradeCard(UpgradeCard? upgradeCard, bool runUpgradedVfx)
    {
        // A card may name heroes who are not in this battle: FindUnit gives null for them and
        // OfType drops it. A null card loops over nothing.
        foreach (var unit in upgradeCard?.entityIds.Select(Battle.FindUnit).OfType<Unit>() ?? [])
        {
            unit.UpgradeResolver.ActivateUpgrade(upgradeCard);
            if (runUpgradedVfx)
                unit.PlayUpgradedVfx();
        }
    }

    protected override void OnEnable() => Enemy.OnDeath += OnEnemyDeath;

    protected override void OnDisable() => Enemy.OnDeath -= OnEnemyDeath;

    /// <summary>
    /// An id without a record is worth 0, in keeping with the spawner, which leaves such an enemy
    /// out of the wave.
    /// </summary>
    private static int PointsFor(int enemyId) => EnemiesManager.Instance.GetEnemyBaseData(enemyId)?.pointsFromKill ?? 0;

    // Counts and points come from files, so their products are added up wide and kept within a long.
    private static long WorthOf(WaveData wave) =>
        long.CreateSaturating(
            wave.enemies.Aggregate(
                Int128.Zero,
                static (sum, entry) => sum + (long)Math.Max(0, entry.Value) * PointsFor(entry.Key)
            )
        );

    private void OnEnemyDeath(Enemy enemy)
    {
        currentUpgradePoints += enemy.BaseData.pointsFromKill;
        UpdateProgressBar(animate: true);
        // With three waves, picks open while currentUpgrade is 0 or 1 and stop at 2. A surplus
        // that already covers the next threshold waits for another death, as the end of a pick
        // does not check again.
        if (
            currentUpgradePoints >= pointsToNextUpgrade
            && currentUpgrade < upgradeSteps.Count - 1
            && !showingUpgradeCeremony
        )
            ShowPickCardsCeremony();
    }

    private void UpdateProgressBar(bool animate) => upgradeBar.Show(currentUpgradePoints, pointsToNextUpgrade, animate);

    private void PickCard(VelmoraCard? pickedCard)
    {
        ResetUpgradeBar();
        if (pickedCard is { cardType: VelmoraCardType.Upgrade, upgradeCard: { } card })
        {
            TakeCard(card);
            if (
                Run is { CurrentStage: 0, CurrentFloor: 0 }
                && StagesManager.Instance.SaveDataHandler.GetStageAttemptsCount(0) == 1
            )
                AnalyticsManager.Send("upgradeCardPicked", [new("upgradeCardId", card.id)]);
        }
        ResumeBattle();
        OnUpgradePicked?.Invoke();
    }

    private void ResetUpgradeBar()
    {
        // The surplus carries over: 12 points against a threshold of 10 leave 2. A pick opened
        // from elsewhere before the threshold is met leaves a negative total, which later kills
        // make up. The old threshold must be charged before the next one replaces it.
        currentUpgradePoints -= pointsToNextUpgrade;
        if (currentUpgrade < upgradeSteps.Count)
            pointsToNextUpgrade = upgradeSteps[currentUpgrade];
        UpdateProgressBar(animate: true);
    }

    private void TakeCard(UpgradeCard card)
    {
        ActivateUpgradeCard(card, runUpgradedVfx: true);
        Run.AddActivatedUpgradeCard(card.id);
    }

    private void PauseForCeremony()
    {
        Audio.Play("UpgradeCeremony");
        Battle.ChangeGameState(BattleState.Paused);
        showingUpgradeCeremony = true;
    }

    private void ResumeBattle()
    {
        Battle.ChangeGameState(BattleState.Running);
        showingUpgradeCeremony = false;
    }
}
