/*
 * Moves a player through the first battle as a fixed sequence of steps. Initialize places the
 * message box, creates the steps controller and takes the first step, and RunStep does the work of
 * whichever step is current. A step ends with a tap on its message, with a game event such as a
 * spawn, a death or a picked card, or after a short delay. Say and FallSilent switch between
 * waiting for a tap and waiting for the game. Input through the in-game UI stays disabled from
 * Initialize until TutorialCompleted.
 */
namespace Tallowfen.Velmora.Stages.Battle;

/// <summary>Scripts the first battle: the heroes, the first enemy, the upgrade bar and a first card.</summary>
public sealed partial class BattleTutorialHandler : TutorialCanvas, ITutorialStepsHandler
{
    private const float BoxWidth = 800;

    private TutorialStepsController<TutorialStep>? stepsController;
    private BattleCardsController upgradesController = null!;
    private Canvas canvas = null!;
    private Vector2 centerCommandBox;
    /// <summary>
    /// Turns true when the first cards are offered and stays so.
    /// </summary>
    private bool allowUpgrades;

    /// <summary>
    /// The order carries meaning: AllowUnitsAttacks compares steps, and RunStep subtracts
    /// BattleUnit1 to get a hero's index, so the five unit steps must stay consecutive. BattleWait
    /// is only the state before the first step and has no work in RunStep.
    /// </summary>
    public enum TutorialStep
    {
        BattleWait,
        BattleHello,
        BattleUnit1,
        BattleUnit2,
        BattleUnit3,
        BattleUnit4,
        BattleUnit5,
        BattleWaitEnemy,
        BattleEnemy,
        BattleEnemyDeath,
        BattleBar,
        BattlePickUpgrade,
        BattleGoodLuck,
    }

    /// <summary>
    /// Before Initialize there is no controller, and BattleWait is reported, which keeps attacks
    /// forbidden.
    /// </summary>
    public TutorialStep CurrentStep => stepsController?.CurrentStep ?? TutorialStep.BattleWait;

    private static BattleController Fight => BattleController.Instance;

    public void Initialize(Wall wall, BattleCardsController upgradesController, Canvas canvas)
    {
        (this.upgradesController, this.canvas) = (upgradesController, canvas);
        InGameUI.Instance.DisableInput(true);
        // Computed before the first step, because later steps place the message box from this
        // point.
        centerCommandBox = OnScreen(wall) + new Vector2(0, 150);
        commandBox.SetUp(centerCommandBox, Anchor.Bottom, BoxWidth);
        stepsController = new(this);
        NextStep();
    }

    public bool AllowUpgrades() => allowUpgrades;

    /// <summary>
    /// True from BattleEnemyDeath on, the step in which FightEnemy starts the heroes' attacks.
    /// </summary>
    public bool AllowUnitsAttacks() => CurrentStep > TutorialStep.BattleEnemy;

    Canvas ITutorialStepsHandler.GetCanvas() => canvas;

    public void RunStep()
    {
        switch (CurrentStep)
        {
            case TutorialStep.BattleHello:
                Say("battle_tuto_hello");
                break;
            case >= TutorialStep.BattleUnit1 and <= TutorialStep.BattleUnit5:
                // BattleUnit3 gives 3 - 1 = 2, the third hero.
                IntroduceUnit(CurrentStep - TutorialStep.BattleUnit1);
                break;
            case TutorialStep.BattleWaitEnemy:
                WaitForEnemy();
                break;
            case TutorialStep.BattleEnemy:
                PointAtEnemy();
                break;
            case TutorialStep.BattleEnemyDeath:
                FightEnemy();
                break;
            case TutorialStep.BattleBar:
                PointAtBar();
                break;
            case TutorialStep.BattlePickUpgrade:
                OfferFirstCards();
                break;
            case TutorialStep.BattleGoodLuck:
                Say("battle_tuto_good_luck");
                break;
        }
    }

    public void StepCompleted() => LogStepCompletedEvent(CurrentStep.ToString());

    /// <summary>
    /// Input and the battle come back in the callback, so that neither resumes while the last
    /// message is still being hidden.
    /// </summary>
    public void TutorialCompleted() =>
        commandBox.HideCommand(() =>
        {
            InGameUI.Instance.DisableInput(false);
            Fight.ChangeGameState(BattleState.Running);
            Fight.BattleTutorialCompleted();
        });

    protected override void Update()
    {
        stepsController?.Update();
        // Checked after the controller's update, so that a step change made there counts in the
        // same frame.
        if (CurrentStep == TutorialStep.BattleEnemyDeath)
            WatchEnemy();
    }

    protected override void OnDestroy()
    {
        // These events are static and would go on holding and calling a destroyed handler.
        // Removing one that was not subscribed does nothing, so the current step does not matter.
        EnemySpawner.OnEnemySpawned -= OnEnemySpawned;
        Enemy.OnDeath -= OnEnemyDeath;
        BattleCardsController.OnUpgradePicked -= OnUpgradePicked;
    }

    private static Vector2 OnScreen(Node node) => Camera.Main.WorldToScreen(node.Position);

    private void NextStep() => stepsController?.NextStep();

    /// <summary>Shows a message that a tap anywhere moves on from.</summary>
    private void Say(string key)
    {
        stepsController?.EnableWaitTap(true);
        commandBox.ShowCommand(GetTranslation(key), enableTapMessage: true);
    }

    private void FallSilent()
    {
        stepsController?.EnableWaitTap(false);
        commandBox.HideCommand();
    }

    private void IntroduceUnit(int index)
    {
        // A team may have fewer than five heroes: with three, indexes 3 and 4 pass straight on to
        // the next step.
        if (index >= Fight.Units.Count)
        {
            NextStep();
            return;
        }
        var unit = Fight.Units[index];
        Say($"battle_tuto_unit_{index + 1}");
        AnimateOnly(unit);
        highlight.CircleHighlight("unit", OnScreen(unit), 190);
        unit.SpawnUnit(playVfx: true);
    }

    /// <summary>
    /// The introduced hero animates on unscaled time, and so keeps moving whatever the time scale.
    /// With null no hero matches, which returns all of them to normal time.
    /// </summary>
    private static void AnimateOnly(Unit? introduced)
    {
        foreach (var unit in Fight.Units)
            unit.ChangeAnimatorUpdateMode(
                unit == introduced ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal
            );
    }

    private void PointAtBar()
    {
        Fight.ChangeGameState(BattleState.Paused);
        // PointAtEnemy moved the box beneath the enemy, so it is brought back above the wall.
        commandBox.SetUp(centerCommandBox, Anchor.Bottom, BoxWidth);
        Say("battle_tuto_bar_highlight");
        var panel = InGameUI.Instance.GetPanel().ScreenRect;
        highlight.RectHighlight("bar", panel.Center, panel.Size + new Vector2(20));
    }

    private void OfferFirstCards()
    {
        FallSilent();
        allowUpgrades = true;
        BattleCardsController.OnUpgradePicked += OnUpgradePicked;
        var firstCards = GameManager.Instance.gameConfig.battleTutorialData.firstUpgradeCards;
        // The card pick opens from the callback, once the highlight is gone, and by then picking
        // is allowed and its event subscribed.
        highlight.HideHighlight("bar", () => upgradesController.ShowPickCardsCeremony(firstCards));
    }

    private void OnUpgradePicked()
    {
        BattleCardsController.OnUpgradePicked -= OnUpgradePicked;
        Fight.ChangeGameState(BattleState.Paused);
        // Unscaled, so that the half second passes even if game time is slowed or stopped.
        this.After(0.5f, NextStep).Unscaled();
    }
}
