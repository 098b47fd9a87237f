namespace Tallowfen.Tools;

/// <summary>The chart of elements. The game's own badges are switched off, so the tour brings one.</summary>
internal sealed class ElementsTour : Tour
{
    protected override void Play()
    {
        using var game = Start(Saves.AfterFirstStage);
        game.Tap(game.Show(new ElementIcon(), Layers.Popups - 1));
        Shoot(game, "elements");
        game.Tap("close");
    }
}
