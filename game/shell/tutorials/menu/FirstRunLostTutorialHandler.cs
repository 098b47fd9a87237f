namespace Tallowfen.Velmora.Tutorials;

/// <summary>Invites a player who lost the very first run to try again.</summary>
public sealed class FirstRunLostTutorialHandler : MenuTutorial
{
    private static StageInfoUI Card => Fight.StagesInfoUI[0];

    public void Initialize()
    {
        EnableMenu(false);
        StartRoutine(WaitToInitialize());
    }

    private IEnumerator WaitToInitialize()
    {
        yield return ShowFirstStage();
        Card.PlayButton.Clicked += OnPlayButtonPressed;
        PointAt(
            "play",
            Card.PlayButton,
            margin: 50,
            then: () =>
            {
                Card.EnablePlayButton(true);
                SayBeside(Card.PlayButton, "first_run_lost_tuto_play");
            }
        );
    }

    private void OnPlayButtonPressed()
    {
        Card.PlayButton.Clicked -= OnPlayButtonPressed;
        TutorialCompleted();
        highlight.HideHighlight("play", Destroy);
        hand.StopClickRequest();
        commandBox.HideCommand();
    }

    // The tap may only have opened the energy popup, so the whole menu has to work again.
    private void TutorialCompleted()
    {
        LogStepCompletedEvent("FirstRunLostPlay");
        EnableMenu(true);
    }
}
