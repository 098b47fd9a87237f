/*
 * Walks through the main menu as a player would: its tabs, the offer to continue a run, the way
 * back from a won stage and the sound switches. The tests tap named buttons in a headless game,
 * then compare the texts shown, the events raised and the audio state. Waits are part of several
 * checks, since messages and sections change over time.
 */
namespace Tallowfen.Tests.Shell;

public sealed class MainMenuTests
{
    private static FightSectionController Fight => FightSectionController.Instance;

    [Fact]
    public void Tabs_open_one_section_at_a_time_and_always_fill_the_row()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        List<string> heard = [];
        Fight.OnOpenRequested += () => heard.Add("requested");
        Fight.OnOpen += () => heard.Add("opened");
        Fight.OnClose += () => heard.Add("closed");

        // The section is already open, so this tap adds only the first "requested"; leaving it for
        // the heroes adds "closed".
        game.Tap("fight");
        game.Tap("heroes");
        game.Wait(0.5f);
        var tabs = MainMenuController.Instance.FooterController.Buttons;
        // Equal steps of 238.5 show four tabs of one width, and the next check that the last one
        // ends at the screen's edge.
        Assert.Equal([0, 238.5, 477, 715.5], tabs.Select(tab => Math.Round(tab.ScreenRect.Min.X, 1)));
        Assert.Equal(Screen.Width, tabs[^1].ScreenRect.Max.X, tolerance: 0.1);
        Assert.Null(Scenes.Find<StageInfoUI>());

        game.Tap("fight");
        Assert.Equal(["requested", "closed", "requested", "opened"], heard);
        // Exactly one start of the track is expected, so changing tabs must not start it again.
        Assert.Single(game.Sounds, "MainMenuMusic");
    }

    [Fact]
    public void A_locked_tab_says_when_it_opens_and_a_second_tap_starts_the_message_again()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        // Stage ids count from 0 and the text counts from 1.
        var message = $"Unlocks at stage {BlessingsManager.GetUnlockStage() + 1}";

        for (var tap = 0; tap < 2; tap++)
        {
            game.Tap("blessings");
            // The message must last at least 1.9 seconds and be gone 2.4 seconds after the last
            // tap. If the second tap did not start it afresh, it would be missing 3.8 seconds
            // after the first.
            game.Wait(1.9f);
            Assert.Contains(message, game.Texts);
        }
        game.Wait(0.5f);
        Assert.DoesNotContain(message, game.Texts);
        Assert.True(Fight.IsOpen);
    }

    [Fact]
    public void A_stored_run_is_offered_on_arrival_and_goes_on_for_free()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var seed = game.StartStage(1).GenerationSeed;
        // Read once the run has started and been paid for, so any later difference would be a
        // second charge.
        var energy = EconomyManager.Instance.GetBalance("energy");

        game.Restart();
        game.WaitFor<StageInProgressPopup>();
        game.Tap("continue");

        Assert.Equal(seed, game.WaitFor<StageController>().GenerationSeed);
        Assert.Equal(energy, EconomyManager.Instance.GetBalance("energy"));
    }

    [Fact]
    public void A_won_stage_leads_back_to_its_chests_and_on_to_the_next_stage()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.ShortStage(MapNodeType.Battle));
        Assert.False(Fight.StagesInfoUI[1].IsUnlocked);

        game.StartStage(0);
        // The shortened stage is won in two battles, one on each floor.
        for (var floor = 0; floor < 2; floor++)
        {
            game.EnterNode(game.WaitForMap().PossibleSelections[0]);
            Assert.Equal(NodeResult.Victory, game.PlayBattle());
        }
        game.WaitFor<EndStagePopup>();
        game.Tap("continue");
        game.WaitFor<FightSectionController>();
        game.WaitFor<RatingPopup>();
        game.Tap("close");
        game.WaitUntilGone<RatingPopup>();

        game.CollectChests(0);
        Assert.Equal([0, 1, 2], StagesManager.Instance.SaveDataHandler.GetStageSaveData(0)!.performanceRewardCollected);
        Assert.Contains(EconomyManager.Instance.GetBalance("hc").ToString(), game.Texts);
        Assert.Equal(1, game.StartStage(1).CurrentStage);
    }

    [Fact]
    public void Switching_the_music_on_starts_it_if_none_is_playing()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        game.Tap("gear");
        game.Tap("music");
        // Stops the track while the switch is off; otherwise turning it on might only make a
        // silent track audible again.
        Audio.StopMusic();

        game.Tap("music");
        Assert.Equal(("MainMenuMusic", 1), (Audio.CurrentMusic, Audio.GetVolume(AudioCategory.Music)));
    }

    [Fact]
    public void Music_and_sound_stay_off_after_a_restart_and_sound_comes_back_softer()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        game.Tap("gear");
        game.Tap("music");
        game.Tap("sfx");

        game.Restart();
        game.Tap("gear");
        var switches = Scenes.FindAll<Toggle>();
        Assert.Equal((0, 0), (Audio.GetVolume(AudioCategory.Music), Audio.GetVolume(AudioCategory.Sfx)));
        Assert.DoesNotContain(switches, toggle => toggle.IsOn);

        game.Tap("sfx");
        // Only the sound was switched back on, so music stays at 0 while sound returns at 0.7 and
        // not at 1.
        Assert.Equal((0, 0.7f), (Audio.GetVolume(AudioCategory.Music), Audio.GetVolume(AudioCategory.Sfx)));
    }
}
