/*
 * Plays the tutorial's closing steps: back to the fight section, on to the second stage card, then
 * its play button. Each step hands over through stepsController.NextStep, once the section opens,
 * a swipe is made or the button is clicked. Initialize has switched the scroll off, so Update
 * reads the swipe from the pointer while checkSwipe is set, and SwipeCompleted moves the cards
 * itself.
 */
namespace Tallowfen.Velmora.Tutorials;

public sealed partial class LevelUpTutorialHandler
{
    private const float SwipeDistance = 20;

    /// <summary>How far a stage card's banner stands above it.</summary>
    private const float BannerRise = 60;

    private bool checkSwipe;
    private Vector2? inputInitialPosition;

    private static StageInfoUI NextCard => Fight.StagesInfoUI[1];

    protected override void Update()
    {
        if (!checkSwipe)
            return;
        if (Pointer.Pressed)
            inputInitialPosition = Pointer.Position;
        // Without a press the difference is null and does not match. The travel must go left, but
        // its whole length is measured: (-12, 17) is about 20.8 and passes, (-20, 0) does not.
        if (Pointer.Position - inputInitialPosition is { X: < 0 } travel && travel.Length() > SwipeDistance)
            SwipeCompleted();
        if (!Pointer.Held)
            inputInitialPosition = null;
    }

    private void LeadToFight() =>
        LeadToSection(Fight, Tabs[MenuSections.Fight], "fight", "level_up_tuto_level_up_message");

    private void ShowSwipe()
    {
        commandBox.HideCommand();
        hand.ResetMode();
        Fight.ScrollSnap.GoTo(0, animate: false);
        var card = Fight.StagesInfoUI[0];
        // Raising the centre by half of BannerRise while adding all of it to the height grows the
        // hole upwards only, by 60; the other 40 is split above and below.
        highlight.RectHighlight(
            "fight",
            card.Position + new Vector2(0, BannerRise / 2),
            new(2000, card.Height + BannerRise + 40),
            () =>
            {
                hand.StartHandPath([PathPoint("HandPath1", 200), PathPoint("HandPath2", -200)]);
                SayBeside(card, "level_up_tuto_stage_unlocked");
                checkSwipe = inputBlocker.Active = true;
            }
        );

        Node PathPoint(string name, float x) => Add(new UiNode().Named(name), card.Position + new Vector2(x, -300));
    }

    private void SwipeCompleted()
    {
        // Cleared first, so that Update cannot complete the same swipe again during the wait.
        checkSwipe = false;
        highlight.HideHighlight("fight");
        commandBox.HideCommand();
        hand.StopHandPath();
        hand.ResetMode();
        Fight.ScrollSnap.GoTo(1);
        StartRoutine(NextStepAfter(Wait.Seconds(SettleSeconds)));
    }

    private void PointAtPlay()
    {
        inputBlocker.Active = false;
        var stage = StagesManager.Instance.GetStageDataWithId(NextCard.StageId)!;
        // A locked stage or too little energy skips the pointing: a balance of 4 against a cost of
        // 5 moves on, 5 against 5 does not.
        if (!NextCard.IsUnlocked || EconomyManager.Instance.GetBalance(EconomyCurrencies.energy) < stage.energyCost)
        {
            stepsController.NextStep();
            return;
        }
        NextCard.PlayButton.Clicked += PlayButtonPressed;
        PointAt("play", NextCard.PlayButton, Margin, new(150, -50), () => NextCard.EnablePlayButton(true));
    }

    private void PlayButtonPressed()
    {
        NextCard.PlayButton.Clicked -= PlayButtonPressed;
        stepsController.NextStep();
    }
}
