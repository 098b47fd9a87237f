namespace Tallowfen.Tools;

/// <summary>A walk through some of the game's screens that takes a picture at each stop.</summary>
internal abstract class Tour
{
    private string folder = "";
    private int width;
    private bool isFlawless = true;

    protected RuntimeOptions Options { get; private set; } = new();

    /// <summary>False if the walk broke off or a text didn't fit.</summary>
    public bool Run(string outputFolder, WindowSize size)
    {
        (folder, width, Options) = (outputFolder, size.Width, new() { ScreenHeight = size.ScreenHeight });
        try
        {
            Play();
        }
        catch (Exception error)
        {
            Complain(error.ToString());
        }
        return isFlawless;
    }

    protected abstract void Play();

    protected HeadlessGame Start(Save? save = null, Action<HeadlessGame>? prepare = null) =>
        HeadlessGame.Start(save, Options, prepare);

    /// <summary>Lets things settle for a moment, then takes the picture.</summary>
    protected void Shoot(EngineHost game, string name, float settle = 0.8f)
    {
        game.Wait(settle);
        var path = Path.Combine(folder, name + ".png");
        game.Screenshot(path, width);
        Console.WriteLine(path);
        foreach (var label in Scenes.FindAll<Label>().Where(label => label.Overflows))
            Complain($"in {name}, \"{label.Text}\" does not fit {label}");
    }

    private void Complain(string problem)
    {
        isFlawless = false;
        Console.Error.WriteLine($"{GetType().Name}: {problem}");
    }
}
