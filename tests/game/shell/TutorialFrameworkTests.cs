/*
 * Exercises the parts tutorials are built from, each on a bare engine host without a game: the
 * step controller, the dimming with its holes, the message box and the pointing hand. Timing is
 * checked by letting the host run for set times and looking at the state between them. Lesson, a
 * tutorial of two steps, records the controller's calls in order.
 */
namespace Tallowfen.Tests.Shell;

public sealed class TutorialFrameworkTests
{
    private enum Step
    {
        Wait,
        Hello,
    }

    [Fact]
    public void A_tap_anywhere_but_on_a_button_continues()
    {
        using var host = new EngineHost();
        var tutorial = host.Add(new Lesson());
        var button = tutorial.Add(new Button());
        // Ends Wait, the first value of the enum, and runs Hello. Wait itself never logs a run.
        tutorial.Steps.NextStep();
        tutorial.Steps.EnableWaitTap(true);

        host.Tap(button);
        Assert.Equal(["end Wait", "run Hello"], tutorial.Calls);
        host.TapAt(new(10, 10));
        // Hello is the last step, so the first tap completes the tutorial and this second one must
        // add no call.
        host.TapAt(new(10, 10));
        Assert.Equal(["end Wait", "run Hello", "end Hello", "done"], tutorial.Calls);
    }

    [Fact]
    public void The_dimming_lasts_while_there_is_a_hole_even_with_the_clock_stopped()
    {
        using var host = new EngineHost();
        var highlight = host.Show(new TutorialHighlight());
        // The highlights have to animate on unscaled time, as a tutorial can point at something
        // while the game is paused.
        Time.Scale = 0;
        highlight.CircleHighlight("a", Screen.Center, 100);
        highlight.RectHighlight("b", new(200, 200), new(80, 40));
        highlight.HideHighlight("a");
        host.Wait(1);
        Assert.Equal([Rect.Around(new(200, 200), new(80, 40))], highlight.OpenHoles);

        highlight.HideHighlight("b");
        host.Wait(0.2f);
        // Comes while the dimming is still fading out, which has to turn back to full strength and
        // not finish and remove the overlay.
        highlight.CircleHighlight("a", Screen.Center, 100);
        host.Wait(1);
        Assert.Equal(0.99f, highlight.Find<Overlay>()!.Alpha, 3);

        highlight.HideHighlight("a");
        host.Wait(0.4f);
        Assert.Null(highlight.Find<Overlay>());
    }

    [Fact]
    public void A_second_message_waits_for_the_first_to_fold_away()
    {
        using var host = new EngineHost();
        var box = host.Show(new TutorialCommandBox());
        box.SetUp(Screen.Center, Anchor.Top, 900);
        box.ShowCommand("first");
        host.Wait(0.4f);

        var isShown = false;
        box.ShowCommand("second", enableTapMessage: true, () => isShown = true);
        Assert.Equal(["first"], host.Texts);
        // The callback belongs to the second message and runs only once that is shown, between
        // 0.85 and 0.95 seconds after the request.
        host.Wait(0.85f);
        Assert.False(isShown);
        host.Wait(0.1f);
        Assert.True(isShown);
        Assert.Equal(["second", "Tap to continue"], host.Texts);
    }

    [Fact]
    public void The_hand_slides_only_after_a_reset_and_then_goes_round_its_path()
    {
        using var host = new EngineHost();
        var hand = host.Show(new TutorialHand());
        Node[] path = [new Node().At(700, 900), new Node().At(300, 900)];
        hand.PlayClickRequest(Screen.Center);
        hand.StopClickRequest();
        // Ignored, because a click request was played before and only ResetMode lets the hand take
        // a path again.
        hand.StartHandPath(path);
        host.Wait(0.5f);
        Assert.Null(hand.ShownRect);

        hand.ResetMode();
        hand.StartHandPath(path);
        // The waits add up to 0.6, 1.4 and 2.2 seconds, at which the hand is at x 700, then 300,
        // then back at 700.
        foreach (var (seconds, point) in new[] { (0.6f, 0), (0.8f, 1), (0.8f, 0) })
        {
            host.Wait(seconds);
            Assert.Equal(path[point].Position.X, hand.GetHandPosition().X, tolerance: 20);
        }
    }

    private sealed class Lesson : TutorialCanvas, ITutorialStepsHandler
    {
        public Lesson() => Steps = new(this);

        public TutorialStepsController<Step> Steps { get; }
        public List<string> Calls { get; } = [];

        public void RunStep() => Calls.Add($"run {Steps.CurrentStep}");

        public void StepCompleted() => Calls.Add($"end {Steps.CurrentStep}");

        public void TutorialCompleted() => Calls.Add("done");

        protected override void Update() => Steps.Update();
    }
}
