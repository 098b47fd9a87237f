using System.CommandLine;
using Tallowfen.Desktop;

QuitSignals.Listen();

var dataDir = new Option<string>("--data-dir") { Description = "Where saves and logs are kept.", HelpName = "DIR" };
var cloudDir = new Option<string>("--cloud-dir")
{
    Description = "Where the cloud copy is kept; a synced folder carries progress between computers.",
    HelpName = "DIR",
};
var size = WindowSize.Option("The window's size, such as 540x960.");
var scene = new Option<string>("--scene") { Description = "Opens a screen for checking content in place of the game." };
scene.AcceptOnlyFromAmong([.. GameScenes.CheckScreens.Keys]);

var command = new RootCommand("Velmora: five heroes hold the wall.") { dataDir, cloudDir, size, scene };
command.SetAction(given =>
{
    try
    {
        using var host = new DesktopHost(
            new(given.GetValue(dataDir) ?? DataFolder.Default, given.GetValue(cloudDir), given.GetValue(size))
        );
        GameScenes.ReadAhead();
        GameScenes.Start(given.GetValue(scene));
        host.Run();
        return 0;
    }
    catch (Exception error) when (error is DesktopException or DataFolderException)
    {
        return Refuse(error.Message, exitCode: 1, onScreen: true);
    }
});

var parsed = command.Parse(args);
return parsed.Errors is [var mistake, ..]
    ? Refuse($"{mistake.Message.ReplaceLineEndings(" ")} See --help.", exitCode: 2)
    : parsed.Invoke();

// A game started from a desktop has no terminal, so what stops it is also said in a window, unless a quit was asked for
// while it started, which ends it as any quit does. Nothing is left to write, so a signal from now on ends it at once,
// and the window with it.
static int Refuse(string reason, int exitCode, bool onScreen = false)
{
    QuitSignals.EndAtOnce();
    Console.Error.WriteLine("velmora: " + reason);
    if (QuitSignals.IsAsked)
        return 0;
    if (onScreen)
        GameWindow.ShowError(reason);
    return exitCode;
}
