using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallowfen.Desktop;

public sealed record DesktopOptions(string DataFolder, string? CloudFolder = null, WindowSize? Size = null);

/// <summary>Runs the engine in a window, with the local device and the sound card.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private readonly Stack<IDisposable> parts = [];
    private readonly FrameRenderer renderer = new();
    private SoundCard? sound;
    private bool isMinimised;
    private bool isClosing;
    private bool isShown;
    private Task<byte[]>? icon;
    private LogOutput? log;

    public DesktopHost(DesktopOptions options)
    {
        Task<(LocalDevice, LogOutput)>? opening = null;
        try
        {
            // The folder is claimed first, so that a second copy is refused before it opens a window; the picture reader
            // starts and the saved game and the log open while the window does, as each takes a while.
            var language = SystemLanguage();
            Task.Run(Sprite.WarmUpReader);
            opening = OpenDataFolder(options, language);
            Window = Own(new GameWindow(options.Size));
            QuitSignals.WakeWith(CloseAsAsked);
            var device = TakeDataFolder(ref opening);
            Device.Install(device.Services);
            Runtime = Own(
                new Runtime(
                    new()
                    {
                        ScreenHeight = Window.Size.ScreenHeight,
                        Seed = Random.Shared.Next(),
                        Language = language,
                    }
                )
            );
            FrameRenderer.WarmUp(Window.Pixels.Width, Window.Pixels.Height);

            // Its pixels are made aside, as they would hold up the first frame.
            if (Sprites.Get("Ui", "app_icon") is { } picture)
                icon = Task.Run(picture.ToPng);
        }
        catch
        {
            // A folder that opened beside a window that could not is still let go of.
            if (opening is not null && Task.WaitAny(opening) == 0 && opening.IsCompletedSuccessfully)
                TakeDataFolder(ref opening);
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }
    public Runtime Runtime { get; }

    /// <summary>Plays until the window is closed.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        TimeSpan previous = default,
            due = default;
        while (!isClosing && !QuitSignals.IsAsked)
        {
            SDL_Event next;
            while (!isClosing && (isMinimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
                Handle(next);

            var now = clock.Elapsed;
            RunFrame((float)(now - previous).TotalSeconds);
            previous = now;

            // A late frame is not made up for; an early one sleeps.
            due = TimeSpan.FromTicks(
                Math.Max(due.Ticks + TimeSpan.TicksPerSecond / Time.TargetFrameRate, clock.Elapsed.Ticks)
            );
            if (due - clock.Elapsed is { Ticks: > 0 } spare)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    public void RunFrame(float seconds)
    {
        Runtime.Step(seconds);
        var (width, height) = Window.Pixels;
        renderer.Draw(Window.BeginFrame(), width, height);
        Window.Present();
        if (!isShown)
        {
            // The sound device opens once the window shows something, as it takes a while and is not seen.
            Log.Info("The first frame is on the screen.");
            sound = Own(new SoundCard(Runtime.Mixer));
        }
        isShown = true;
        if (icon is { IsCompleted: true })
        {
            if (icon.IsCompletedSuccessfully)
                Window.SetIcon(icon.Result);
            else
                Log.Error(icon.Exception!.GetBaseException());
            icon = null;
        }
    }

    /// <summary>Quits: each part is let go of, whatever the one before it threw.</summary>
    public void Dispose()
    {
        QuitSignals.WakeWith(null);
        while (parts.TryPop(out var part))
        {
            try
            {
                part.Dispose();
            }
            catch (Exception error)
            {
                Report(error);
            }
            if (ReferenceEquals(part, log))
                log = null;
        }
    }

    private static LocalDeviceOptions DeviceOptions(DesktopOptions options, string language) =>
        new()
        {
            DataFolder = options.DataFolder,
            CloudFolder = options.CloudFolder,
            Overlay = new DeviceOverlay(),
            RemoteKeys = GameScenes.RemoteKeys,
            OpenUrl = url => SDL_OpenURL(url),
            Language = Languages.NameOf(language),
        };

    // The log lives in the data folder, so what happens while the folder opens is written once the log is. Its first
    // line is written there too, as the first of all takes a while.
    private static Task<(LocalDevice, LogOutput)> OpenDataFolder(DesktopOptions options, string language)
    {
        var early = new List<(LogLevel Level, string Line)>();
        void Hold(LogLevel level, string line)
        {
            lock (early)
                early.Add((level, line));
        }
        Log.Written += Hold;
        Task<LocalDevice> device;
        try
        {
            device = LocalDevice.Open(DeviceOptions(options, language));
        }
        catch
        {
            Log.Written -= Hold;
            throw;
        }
        return device.ContinueWith(
            opened =>
            {
                Log.Written -= Hold;
                var log = new LogOutput(Path.Combine(options.DataFolder, "velmora.log"));
                foreach (var (level, line) in early)
                    Log.Write(level, line);
                if (!opened.IsCompletedSuccessfully)
                    log.Dispose();
                else
                    Log.Info($"The saved game in {opened.Result.Services.Info.DataFolder} is open.");
                return (opened.GetAwaiter().GetResult(), log);
            },
            TaskScheduler.Default
        );
    }

    private LocalDevice TakeDataFolder(ref Task<(LocalDevice, LogOutput)>? opening)
    {
        var (device, log) = opening!.GetAwaiter().GetResult();
        opening = null;
        Own(device);
        this.log = Own(log);
        return device;
    }

    private static string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language is { Length: 2 } ? language : "en";
    }

    // What goes wrong in quitting goes to the log while it is open, and after it, or where it can't be written, to the
    // terminal.
    private void Report(Exception error)
    {
        if (log is not null)
            Log.Error(error);
        else
            LogOutput.WriteToTerminal($"velmora: {error}");
    }

    // The signal comes on another thread, and SDL's queue takes it; it wakes a minimised window's wait too.
    private static void CloseAsAsked()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when isMinimised:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED when !isMinimised:
                Window.KeepSmallestSize();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Runtime.Pointer.Move(ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Runtime.Pointer.Press(ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Runtime.Pointer.Release(ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Runtime.Pointer.Wheel(next.wheel.y - next.wheel.x);
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        isMinimised = minimised;
        if (sound is not null)
            sound.IsPaused = minimised;
        Runtime.SetPaused(minimised);
    }

    private Vector2 ToScreen(float x, float y) =>
        FrameRenderer.WindowToScreen(new(x, y), new(Window.Size.Width, Window.Size.Height));

    private T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
