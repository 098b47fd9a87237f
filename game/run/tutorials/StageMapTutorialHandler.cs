/*
 * Walks the player through the map one TutorialStep at a time. Initialize shuts off map input and
 * asks the steps controller for the first step; RunStep then clears the last command and shows the
 * current one, often by way of a scroll or highlight whose callback puts up the text. Taps move on
 * the earlier steps, while the last waits for a node to be chosen. TutorialCompleted stores the
 * completion and gives back the input that was limited.
 */
namespace Tallowfen.Velmora.Stages;

/// <summary>Shows a new player round the map: its paths, the two side buttons, the boss, and how to choose a node.</summary>
public sealed class StageMapTutorialHandler : TutorialCanvas, ITutorialStepsHandler
{
    private const float BoxWidth = 900;
    private const string ButtonHole = "button";
    private const string BossHole = "boss";

    /// <summary>Under the floor that the map has scrolled to, leaving room for the hand.</summary>
    private static readonly Vector2 CenterCommandBox = new(Screen.Width / 2, StageMapController.FloorLine - 200);

    /// <summary>Room for the tap hint under the first message, which has no hand to keep clear of.</summary>
    private static readonly Vector2 TapHintRoom = new(0, 60);

    private readonly TutorialStepsController<TutorialStep> stepsController;
    private readonly StageMapController map;
    private readonly Canvas stageCanvas;
    private readonly Button upgradesButton;
    private readonly Button lootButton;
    private readonly TopBarController topBar;

    public StageMapTutorialHandler(
        StageMapController map,
        Canvas stageCanvas,
        Button upgradesButton,
        Button lootButton,
        TopBarController topBar
    )
    {
        (this.map, this.stageCanvas, this.topBar) = (map, stageCanvas, topBar);
        (this.upgradesButton, this.lootButton) = (upgradesButton, lootButton);
        // Comes last, as the controller is handed this object and the fields above should be set
        // by then.
        stepsController = new(this);
    }

    public enum TutorialStep
    {
        /// <summary>
        /// Has no case in RunStep, so it shows nothing.
        /// </summary>
        StageMapWait,
        StageMapPath,
        StageMapUpgrades,
        StageMapLoot,
        StageMapBoss,
        StageMapNext,
    }

    public void Initialize()
    {
        // Stays off until AskForChoice turns it on again, so the buttons and nodes can't be used
        // during the explanations.
        stageCanvas.BlocksRaycasts = false;
        map.PossibleSelections.ForEach(node => node.UI.DisableAnimations());
        map.EnableInput(false);
        stepsController.NextStep();
    }

    public void RunStep()
    {
        var step = stepsController.CurrentStep;
        // The last step must not pass on a tap: OnNodeSelected moves it on instead.
        stepsController.EnableWaitTap(step != TutorialStep.StageMapNext);
        commandBox.HideCommand();
        hand.StopClickRequest();
        switch (step)
        {
            case TutorialStep.StageMapPath:
                Say("stage_map_tuto_path", CenterCommandBox + TapHintRoom);
                break;
            case TutorialStep.StageMapUpgrades:
                ShowSideButton(upgradesButton, "stage_map_tuto_upgrades");
                break;
            case TutorialStep.StageMapLoot:
                ShowSideButton(lootButton, "stage_map_tuto_loot");
                break;
            case TutorialStep.StageMapBoss:
                // The loot step left this hole open. The upgrades step needs no such call, because
                // the loot step reuses the same name.
                highlight.HideHighlight(ButtonHole);
                map.ScrollToFloor(map.BossNode.Index.Floor, smooth: true, ShowBoss);
                break;
            case TutorialStep.StageMapNext:
                highlight.HideHighlight(BossHole);
                // PossibleSelections must hold at least one node: the index here, and the one from
                // the end in AskForChoice, throw on an empty list.
                map.ScrollToFloor(map.PossibleSelections[0].Index.Floor, smooth: true, ShowChoices);
                break;
        }
    }

    public void StepCompleted() => LogStepCompletedEvent(stepsController.CurrentStep.ToString());

    public void TutorialCompleted()
    {
        GameManager.Instance.SaveDataHandler.RegisterStageMapTutorialCompleted();
        hand.StopClickRequest();
        map.PossibleSelections.ForEach(node => highlight.HideHighlight(HoleOf(node)));
        // The limits are lifted in HideCommand's callback, not at once.
        commandBox.HideCommand(() => LimitInputToChoices(false));
    }

    protected override void Update() => stepsController.Update();

    /// <summary>
    /// Holes are told apart by column alone, so nodes highlighted together need different columns.
    /// Opening and closing both go through here to keep the names equal.
    /// </summary>
    private static string HoleOf(StageMapNode node) => $"node_{node.Index.Column}";

    private void Say(string key, Vector2 top, Vector2? pointAt = null, bool waitsForTap = true)
    {
        // With no target the hand stays as RunStep left it, stopped.
        if (pointAt is { } target)
            hand.PlayClickRequest(target);
        commandBox.SetUp(top, Anchor.Top, BoxWidth);
        commandBox.ShowCommand(GetTranslation(key), waitsForTap);
    }

    // The hand points from the map side, so that it covers neither the button nor its text.
    private void ShowSideButton(Button button, string key)
    {
        var center = button.ScreenRect.Center;
        // The sign gives the side: a button left of the middle moves the hand 75 to the right, one
        // on the right moves it 75 to the left, and one exactly in the middle leaves it at the
        // centre.
        var inwards = new Vector2(75 * Math.Sign(CenterCommandBox.X - center.X), 0);
        highlight.RectHighlight(
            ButtonHole,
            center,
            button.Size + new Vector2(40, 40),
            () => Say(key, CenterCommandBox.WithY(center.Y - button.Height - 50), pointAt: center + inwards)
        );
    }

    private void ShowBoss()
    {
        var boss = map.BossNode.UI.Position;
        highlight.CircleHighlight(
            BossHole,
            boss,
            250,
            () => Say("stage_map_tuto_boss", boss.WithY(boss.Y - 250), pointAt: boss + new Vector2(80, -40))
        );
    }

    private void ShowChoices()
    {
        foreach (var node in map.PossibleSelections)
        {
            // Only the first node carries the callback. With three choices, passing it for each
            // would subscribe OnNodeSelected three times, and one selection would then advance the
            // steps three times.
            var isFirst = node == map.PossibleSelections[0];
            highlight.CircleHighlight(HoleOf(node), node.UI.Position, 190, isFirst ? AskForChoice : null);
        }
    }

    private void AskForChoice()
    {
        // The limits go on before the canvas and map take input again, so that only the choices
        // open up.
        LimitInputToChoices(true);
        stageCanvas.BlocksRaycasts = true;
        map.EnableInput(true);
        map.OnNodeSelected += OnNodeSelected;
        map.ActivateAvailableAnimations();
        Say(
            "stage_map_tuto_next",
            CenterCommandBox,
            pointAt: map.PossibleSelections[^1].UI.Position + new Vector2(40, 0),
            waitsForTap: false
        );
    }

    private void OnNodeSelected(StageMapNode node)
    {
        // Unsubscribes first, so that a later selection can't advance the steps again.
        map.OnNodeSelected -= OnNodeSelected;
        stepsController.NextStep();
    }

    /// <summary>
    /// Called with true when the choice is asked for and with false once the tutorial ends; the
    /// same four settings are switched both ways, so a new limit added here is also lifted.
    /// </summary>
    private void LimitInputToChoices(bool limit)
    {
        map.LimitInfoToSelection(limit);
        map.EnableScroll(!limit);
        upgradesButton.Enabled = lootButton.Enabled = !limit;
        topBar.EnableInput(!limit);
    }
}
