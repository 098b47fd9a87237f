/*
 * Drives the level-up tutorial as a chain of steps. Initialize shuts the menu, shows the first
 * stage and then asks stepsController for the next step; RunStep maps CurrentStep to the method
 * that plays it. TutorialCompleted saves the completion, reopens the menu through EnableMenu and
 * destroys the canvas, in that order.
 */
namespace Tallowfen.Velmora.Tutorials;

/// <summary>Leads from the first stage's chests, through a hero's first level-up, to the next stage.</summary>
public sealed partial class LevelUpTutorialHandler : SteppedMenuTutorial<LevelUpTutorialHandler.TutorialStep>
{
    private const float Margin = 40;

    /// <summary>
    /// ShowSwipe turns it on when it starts to wait for a swipe, and PointAtPlay turns it off
    /// before the play button is needed.
    /// </summary>
    private readonly UiNode inputBlocker = new UiNode().Fill().Solid().Hidden();
    private UnitData targetLevelUpUnit = null!;

    public LevelUpTutorialHandler() => Add(inputBlocker);

    /// <summary>
    /// StepCompleted logs these names through ToString, so renaming a member changes what is
    /// reported.
    /// </summary>
    public enum TutorialStep
    {
        LevelUpWait,
        LevelUpOpenChests,
        LevelUpHeroesButton,
        LevelUpUnitSelect,
        LevelUpUnitButton,
        LevelUpBuy,
        LevelUpFightButton,
        LevelUpNextStage,
        LevelUpPlayNext,
    }

    private static HeroesSectionController Heroes => HeroesSectionController.Instance;

    public void Initialize(UnitData target)
    {
        targetLevelUpUnit = target;
        EnableMenu(false);
        // The next step waits for the end of the frame, the scroll, and 0.5 seconds for it to
        // settle.
        StartRoutine(NextStepAfter(ShowFirstStage()));
    }

    public override void RunStep()
    {
        // LevelUpWait has no method, so running it does nothing.
        Action? step = CurrentStep switch
        {
            TutorialStep.LevelUpOpenChests => OpenChests,
            TutorialStep.LevelUpHeroesButton => LeadToHeroes,
            TutorialStep.LevelUpUnitSelect => PointAtHero,
            TutorialStep.LevelUpUnitButton => PointAtInfoCard,
            TutorialStep.LevelUpBuy => PointAtPurchase,
            TutorialStep.LevelUpFightButton => LeadToFight,
            TutorialStep.LevelUpNextStage => ShowSwipe,
            TutorialStep.LevelUpPlayNext => PointAtPlay,
            _ => null,
        };
        step?.Invoke();
    }

    protected override void RegisterCompleted() => Saved.RegisterLevelUpTutorialCompleted();

    protected override void EnableMenu(bool enable)
    {
        // The base handles the fight section, the tabs, quests and raids; the rest does the same
        // for the heroes section, so Leave reopens both.
        base.EnableMenu(enable);
        Heroes.EnableInventoryScroll(enable);
        Heroes.EnableInfoCardDeselect(enable);
        Heroes.DeckWidget.EnableInput(enable);
        Heroes.TopBar.EnableInput(enable);
        Heroes.InfoPopup.TopBar.EnableInput(enable);
        Heroes.InforCard.SelectButton.Enabled = Heroes.InfoPopup.LevelUpButton.Enabled = enable;
        Heroes.UnitInventoryCards.ForEach(card => card.EnableButton(enable));
    }
}
