using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallowfen.Tests.Desktop;

/// <summary>A display of its own for the game's real window, with no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        // The server picks a free display and names it on the given stream once it takes connections.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException("The window's tests need Xvfb, as .ci/run installs.", error);
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

/// <summary>The game as a player starts it, in a real window, with what it writes to the terminal kept.</summary>
public sealed partial class WindowedGame : IDisposable
{
    public const string FirstFrame = "The first frame is on the screen.";

    /// <summary>The start of the line that says the services are ready, the saved game's sync with its cloud copy
    /// among them, and for how long they took.</summary>
    public const string ServicesReady = "[Orvel] Orvel initialization succeeded";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process game;
    private readonly string display;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];
    private readonly string? logFile;

    /// <param name="isTerminalFull">Sends what the game writes to the terminal to a disk with no room, and reads what
    /// it logs from its log file.</param>
    public WindowedGame(
        VirtualDisplay display,
        string dataFolder,
        bool isTerminalFull = false,
        string? cloudFolder = null
    )
    {
        this.display = display.Name;
        logFile = isTerminalFull ? Path.Combine(dataFolder, "velmora.log") : null;
        string[] arguments =
        [
            "--data-dir",
            dataFolder,
            "--size",
            "540x960",
            .. cloudFolder is null ? (string[])[] : ["--cloud-dir", cloudFolder],
        ];
        var start = isTerminalFull
            ? new ProcessStartInfo("sh", ["-c", "exec \"$0\" \"$@\" >/dev/full", GamePath, .. arguments])
            : new ProcessStartInfo(GamePath, arguments) { RedirectStandardOutput = true };
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        game = Process.Start(start)!;
        Started = Stopwatch.StartNew();
        game.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        game.BeginErrorReadLine();
        if (!isTerminalFull)
        {
            game.OutputDataReceived += (_, line) => Keep(output, line.Data);
            game.BeginOutputReadLine();
        }
    }

    /// <summary>Since the process was started.</summary>
    public Stopwatch Started { get; }

    /// <summary>The most memory that the process has held at once so far, in bytes.</summary>
    public long PeakMemory =>
        long.Parse(
            File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmHWM:"))[
                "VmHWM:".Length..^"kB".Length
            ]
        ) * 1024;

    public bool HasExited => game.HasExited;

    public string Errors
    {
        get
        {
            lock (errors)
                return string.Join('\n', errors);
        }
    }

    // Beside the tests' own build: desktop/bin/<configuration>/<framework>/<platform>/velmora.
    private static string GamePath
    {
        get
        {
            var build = new DirectoryInfo(AppContext.BaseDirectory);
            var (platform, framework, configuration) = (build.Name, build.Parent!.Name, build.Parent.Parent!.Name);
            var root = build.Parent.Parent.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(root, "desktop", "bin", configuration, framework, platform, "velmora");
        }
    }

    /// <summary>Waits for a line that starts with this text.</summary>
    public void WaitFor(string line)
    {
        var waited = Stopwatch.StartNew();
        while (!HasWritten(line))
        {
            Assert.False(game.HasExited, $"The game quit before it wrote \"{line}\".\n{Errors}");
            Assert.True(waited.Elapsed < Patience, $"The game never wrote \"{line}\".");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits until the game has written this to the standard error.</summary>
    public void WaitForError(string text)
    {
        var waited = Stopwatch.StartNew();
        while (!Errors.Contains(text))
        {
            Assert.False(game.HasExited, $"The game quit before it wrote \"{text}\".\n{Errors}");
            Assert.True(waited.Elapsed < Patience, $"The game never wrote \"{text}\".");
            Thread.Sleep(5);
        }
    }

    /// <summary>Waits until the game has a window on the display, such as the one that says why it can't start.</summary>
    public void WaitForWindow()
    {
        var waited = Stopwatch.StartNew();
        while (!HasWindow())
        {
            Assert.False(game.HasExited, $"The game quit before it opened a window.\n{Errors}");
            Assert.True(waited.Elapsed < Patience, $"The game never opened a window.\n{Errors}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends a signal, or closes the window as its close button does; a game that is gone takes nothing.</summary>
    public void Quit(string how)
    {
        if (game.HasExited)
            return;
        if (how == "Close")
            CloseWindow();
        else
            _ = kill(
                game.Id,
                how switch
                {
                    "SIGHUP" => 1,
                    "SIGINT" => 2,
                    "SIGTERM" => 15,
                    _ => throw new ArgumentException(how),
                }
            );
    }

    public int WaitForExit()
    {
        if (!game.WaitForExit(Patience))
        {
            game.Kill();
            Assert.Fail("The game did not quit.");
        }
        game.WaitForExit();
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        game.Dispose();
    }

    private static void Keep(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }

    private bool HasWritten(string line)
    {
        if (logFile is not null)
        {
            using var reader = new StreamReader(
                new FileStream(logFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            );
            return reader.ReadToEnd().Contains(line);
        }
        lock (output)
            return output.Any(written => written.StartsWith(line, StringComparison.Ordinal));
    }

    // With no window manager to ask, the close button's message goes to the window straight from here.
    private unsafe void CloseWindow()
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var window = FindWindow(connection, "Velmora");
            Assert.NotEqual(0, window);
            var message = new ClientMessage
            {
                Type = 33,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
                Protocol = XInternAtom(connection, "WM_DELETE_WINDOW", 0),
            };
            Assert.NotEqual(0, XSendEvent(connection, window, 0, 0, &message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>0 if there is none.</summary>
    private static unsafe nint FindWindow(nint connection, string title)
    {
        nint* children;
        Assert.NotEqual(
            0,
            XQueryTree(connection, XDefaultRootWindow(connection), out _, out _, out children, out var count)
        );
        try
        {
            for (var i = 0; i < count; i++)
            {
                // A name may be a plain string or UTF-8, as a message box's is.
                if (XGetWMName(connection, children[i], out var name) != 0 && name.Value != 0)
                {
                    var found = Marshal.PtrToStringUTF8(name.Value, (int)name.Length) == title;
                    XFree(name.Value);
                    if (found)
                        return children[i];
                }
            }
        }
        finally
        {
            XFree((nint)children);
        }
        return 0;
    }

    private bool HasWindow()
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            return FindWindow(connection, "Velmora") != 0;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessage
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nint Window;

        [FieldOffset(40)]
        public nint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Protocol;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TextProperty
    {
        public nint Value;
        public nint Encoding;
        public int Format;
        public nuint Length;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XQueryTree(
        nint display,
        nint window,
        out nint root,
        out nint parent,
        out nint* children,
        out uint count
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWMName(nint display, nint window, out TextProperty name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(
        nint display,
        nint window,
        int propagate,
        nint mask,
        ClientMessage* message
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
