/*
 * Starts a game from a save that is ready for each tutorial and pictures every hint while the
 * tutorial is followed.
 */
namespace Tallowfen.Tools;

/// <summary>Every hint of the main menu's three tutorials.</summary>
internal sealed class MenuTutorialsTour : Tour
{
    protected override void Play()
    {
        Follow("first-run-lost", Saves.FirstRunLost);
        Follow("level-up", Saves.MenuTutorialsAhead + Saves.StagesUpTo(1, stars: 2));
        Follow("blessings", Saves.MenuTutorialsAhead + Saves.StagesUpTo(8) + Saves.HeroLevels((1, 1)));
    }

    private void Follow(string name, Save save)
    {
        using var game = Start(save);
        game.WaitFor<MenuTutorial>();
        var hint = 0;
        // The counter goes up before use, so names start at 1, as in tutorial-level-up-1.
        game.FollowMenuTutorial(_ => Shoot(game, $"tutorial-{name}-{++hint}", settle: 0.95f));
    }
}
