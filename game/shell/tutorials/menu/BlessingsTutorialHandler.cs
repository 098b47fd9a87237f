/*
 * Switches the menu off, waits a moment and then runs its one real step, which points the player
 * to the blessings tab.
 */
namespace Tallowfen.Velmora.Tutorials;

/// <summary>Leads the player to the blessings once they are unlocked.</summary>
public sealed class BlessingsTutorialHandler : SteppedMenuTutorial<BlessingsTutorialHandler.TutorialStep>
{
    public enum TutorialStep
    {
        BlessingsWait,
        BlessingsOpenSection,
    }

    public void Initialize()
    {
        EnableMenu(false);
        StartRoutine(NextStepAfter(Wait.Seconds(SettleSeconds)));
    }

    /// <summary>
    /// Needn't look at the current step, since only one follows the starting value.
    /// </summary>
    public override void RunStep() =>
        LeadToSection(
            BlessingsSectionController.Instance,
            Tabs[MenuSections.Blessings],
            "blessings",
            "blessings_tuto_open_section"
        );

    protected override void RegisterCompleted() => Saved.RegisterBlessingsTutorialCompleted();
}
