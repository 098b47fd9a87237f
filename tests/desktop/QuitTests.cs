namespace Tallowfen.Tests.Desktop;

/// <summary>The real game in a real window, quit in each way a player or the system quits it.</summary>
public sealed class QuitTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    private bool IsSavedGameClosed => !File.Exists(Path.Combine(folder.FullName, "preferences.db-wal"));

    // The log file or the terminal that the game writes to can't take a line, as on a full disk.
    [Theory]
    [InlineData("Close", "log")]
    [InlineData("SIGTERM", "log")]
    [InlineData("SIGINT", "log")]
    [InlineData("SIGHUP", "log")]
    [InlineData("Close", "terminal")]
    [InlineData("SIGTERM", "terminal")]
    public void A_log_that_cannot_be_written_stops_nothing_of_a_quit(string way, string full)
    {
        if (full == "log")
            File.CreateSymbolicLink(Path.Combine(folder.FullName, "velmora.log"), "/dev/full");
        using var game = new WindowedGame(display, folder.FullName, isTerminalFull: full == "terminal");
        game.WaitFor(WindowedGame.FirstFrame);

        game.Quit(way);

        Assert.Equal(0, game.WaitForExit());
        Assert.True(IsSavedGameClosed, "The saved game was left open.");
        // The last lines that the log file held back are lost, and the terminal is told.
        if (full == "log")
            Assert.Contains("The end of the log could not be written", game.Errors);
    }

    [Theory]
    [InlineData(150)]
    [InlineData(300)]
    public void A_signal_while_the_game_starts_quits_it_in_its_own_way(int milliseconds)
    {
        using var game = new WindowedGame(display, folder.FullName);
        Thread.Sleep(Math.Max(0, milliseconds - (int)game.Started.ElapsedMilliseconds));

        game.Quit("SIGTERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.True(IsSavedGameClosed, "The saved game was left open.");
        Assert.DoesNotContain("Unhandled", game.Errors);
    }

    // One way of quitting, and then a signal every few milliseconds until the game is gone, so that one comes at each
    // moment of its quit.
    [Theory]
    [InlineData("SIGTERM", "SIGTERM")]
    [InlineData("Close", "SIGTERM")]
    [InlineData("SIGINT", "SIGHUP")]
    public void Signals_while_the_game_quits_only_ask_again(string first, string then)
    {
        using var game = new WindowedGame(display, folder.FullName);
        game.WaitFor(WindowedGame.FirstFrame);

        game.Quit(first);
        while (!game.HasExited && game.Started.Elapsed < TimeSpan.FromMinutes(1))
        {
            Thread.Sleep(10);
            game.Quit(then);
        }

        Assert.Equal(0, game.WaitForExit());
        Assert.True(IsSavedGameClosed, "The saved game was left open.");
    }

    // The folder is held, as by another copy of the game, or its saved game can't be opened, and the game says so in a
    // window that stays until it is closed: a signal while it is up, or as it comes, ends the game as any quit does.
    [Theory]
    [InlineData("held", "SIGTERM", 0)]
    [InlineData("held", "SIGINT", 500)]
    [InlineData("held", "SIGTERM", -1)]
    [InlineData("unopenable", "SIGHUP", 0)]
    [InlineData("unopenable", "SIGTERM", 300)]
    public void A_signal_while_the_game_says_why_it_cannot_start_ends_it_as_any_quit_does(
        string folderIs,
        string way,
        int millisecondsAfterTheWindow
    )
    {
        var lockFile = Path.Combine(folder.FullName, "velmora.lock");
        using var held =
            folderIs == "held"
                ? File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : null;
        if (folderIs == "unopenable")
            Directory.CreateDirectory(Path.Combine(folder.FullName, "preferences.db"));
        using var game = new WindowedGame(display, folder.FullName);
        // The game's own window, if it had one, is gone by the time it writes why it stops.
        game.WaitForError(folderIs == "held" ? "already running" : "cannot be opened");

        // Before the message is up, signals come every few milliseconds from the moment the refusal is written.
        if (millisecondsAfterTheWindow < 0)
        {
            while (!game.HasExited && game.Started.Elapsed < TimeSpan.FromMinutes(1))
            {
                game.Quit(way);
                Thread.Sleep(10);
            }
        }
        else
        {
            game.WaitForWindow();
            Thread.Sleep(millisecondsAfterTheWindow);
            game.Quit(way);
        }

        Assert.Equal(0, game.WaitForExit());
    }

    public void Dispose() => folder.Delete(recursive: true);
}
