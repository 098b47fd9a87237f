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

    public void Dispose() => folder.Delete(recursive: true);
}
