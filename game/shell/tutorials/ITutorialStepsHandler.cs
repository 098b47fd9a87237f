namespace Tallowfen.Velmora.Tutorials;

/// <summary>A tutorial that a steps controller walks through.</summary>
public interface ITutorialStepsHandler
{
    /// <summary>Shows the step that has just become the current one.</summary>
    void RunStep();

    /// <summary>The current step is over; the controller has not moved on yet.</summary>
    void StepCompleted();

    void TutorialCompleted();

    /// <summary>The canvas whose buttons don't count as a tap to continue.</summary>
    Canvas? GetCanvas();
}
