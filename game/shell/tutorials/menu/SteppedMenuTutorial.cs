namespace Tallowfen.Velmora.Tutorials;

/// <summary>A tutorial of the main menu that goes through steps, reports each, and frees the menu after the last.</summary>
public abstract class SteppedMenuTutorial<TStep> : MenuTutorial, ITutorialStepsHandler
    where TStep : struct, Enum
{
    protected readonly TutorialStepsController<TStep> stepsController;

    protected SteppedMenuTutorial() => stepsController = new(this);

    public TStep CurrentStep => stepsController.CurrentStep;

    public abstract void RunStep();

    public void StepCompleted() => LogStepCompletedEvent(CurrentStep.ToString());

    public void TutorialCompleted()
    {
        RegisterCompleted();
        Leave();
    }

    protected abstract void RegisterCompleted();

    protected void Leave()
    {
        EnableMenu(true);
        Destroy();
    }

    /// <summary>A whole step: points at a tab, and moves on once its section has opened.</summary>
    protected void LeadToSection<T>(MainMenuSection<T> section, FooterButton tab, string id, string messageKey)
        where T : MainMenuSection<T>
    {
        var middle = tab.Position + new Vector2(0, 100);
        tab.EnableButton(true);
        section.OnOpen += SectionOpened;
        highlight.RectHighlight(
            id,
            middle,
            new(250),
            () =>
            {
                hand.PlayClickRequest(middle + new Vector2(0, 60));
                Say(messageKey);
            }
        );

        void SectionOpened()
        {
            section.OnOpen -= SectionOpened;
            tab.EnableButton(false);
            StopPointing(id);
            StartRoutine(NextStepAfter(Wait.EndOfFrame));
        }
    }

    /// <summary>Takes anything that a routine can wait for.</summary>
    protected IEnumerator NextStepAfter(object pause)
    {
        yield return pause;
        stepsController.NextStep();
    }
}
