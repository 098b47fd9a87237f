using System.Runtime.InteropServices;

namespace Tallowfen.Desktop;

/// <summary>
/// A shutdown, a kill or a closed terminal asks the game to quit as its window's close button does, so that it quits in
/// its own way and writes what a full disk held back.
/// </summary>
/// <remarks>
/// The game listens from the first line of the program to its last, so that a signal that comes while it starts, while
/// it quits or a second time only asks again, and never ends the process halfway through writing.
/// </remarks>
internal static class QuitSignals
{
    private static readonly Lock gate = new();
    private static PosixSignalRegistration[]? registrations;
    private static Action? wake;
    private static volatile bool isAsked;
    private static bool endsAtOnce;

    public static bool IsAsked => isAsked;

    public static void Listen()
    {
        lock (gate)
        {
            // Kept for as long as the game runs and quits: letting go of them would let the next signal end it.
            registrations ??=
            [
                .. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal =>
                    PosixSignalRegistration.Create(signal, Ask)
                ),
            ];
        }
    }

    /// <summary>
    /// From now on a signal ends the process at once, as nothing is left that a quit would write, and with 0, as any
    /// quit does: a message that says why the game can't start stays on the screen only until then.
    /// </summary>
    public static void EndAtOnce()
    {
        lock (gate)
            endsAtOnce = true;
    }

    /// <summary>Sets what wakes the window's loop once a quit is asked for, at once if one already was; null for none.</summary>
    public static void WakeWith(Action? waking)
    {
        lock (gate)
        {
            wake = waking;
            if (isAsked)
                wake?.Invoke();
        }
    }

    // The signal comes on a thread of its own, and the lock keeps it from waking a window that is being closed.
    private static void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        bool ends;
        lock (gate)
        {
            isAsked = true;
            wake?.Invoke();
            ends = endsAtOnce;
        }
        if (ends)
            Environment.Exit(0);
    }
}
