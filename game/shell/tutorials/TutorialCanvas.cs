namespace Tallowfen.Velmora.Tutorials;

/// <summary>What every tutorial stands on: the dimming, the message and the hand. Only the message catches the pointer.</summary>
public abstract class TutorialCanvas : Canvas
{
    protected readonly TutorialHighlight highlight = new();
    protected readonly TutorialCommandBox commandBox = new();
    protected readonly TutorialHand hand = new();

    protected TutorialCanvas(int order = Layers.Tutorial)
        : base(order) => this.With(highlight, commandBox, hand);

    public Canvas? GetCanvas() => this;

    protected static void LogStepCompletedEvent(string stepName) =>
        AnalyticsManager.Send("tutorial", [new("step", stepName)]);
}
