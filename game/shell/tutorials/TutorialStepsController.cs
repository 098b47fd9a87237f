namespace Tallowfen.Velmora.Tutorials;

/// <summary>Walks a tutorial through its steps. The first of them only means "not started" and is never run.</summary>
public sealed class TutorialStepsController<T>(ITutorialStepsHandler handler, T[] steps)
    where T : struct, Enum
{
    private int index;
    private bool waitTap;

    public TutorialStepsController(ITutorialStepsHandler handler)
        : this(handler, Enum.GetValues<T>()) { }

    public T CurrentStep => steps[index];

    public void NextStep()
    {
        handler.StepCompleted();
        if (index + 1 < steps.Length)
        {
            index++;
            handler.RunStep();
            return;
        }
        handler.TutorialCompleted();
        waitTap = false;
    }

    public void PreviousStep()
    {
        index = Math.Max(index - 1, 0);
        handler.RunStep();
    }

    public void EnableWaitTap(bool enable) => waitTap = enable;

    /// <summary>Continues on a press anywhere but on a button. The handler calls this once a frame.</summary>
    public void Update()
    {
        if (waitTap && Pointer.Pressed && handler.GetCanvas()?.Raycast(Pointer.Position)?.Find<Button>() is null)
            NextStep();
    }
}
