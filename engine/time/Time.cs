namespace Tallowfen.Engine;

/// <summary>Frame time, in seconds. Game time follows <see cref="Scale"/>; unscaled time never stops.</summary>
public static class Time
{
    public static float Delta => Runtime.Current.Timing.Delta;
    public static float UnscaledDelta => Runtime.Current.Timing.UnscaledDelta;

    /// <summary>Game time since the start.</summary>
    public static double Elapsed => Runtime.Current.Timing.Elapsed;

    /// <summary>Real time since the start, stalls included.</summary>
    public static double Realtime => Runtime.Current.Timing.Realtime;

    public static long Frame => Runtime.Current.Timing.Frame;

    /// <summary>The speed of game time; a change shows from the next frame.</summary>
    public static float Scale
    {
        get => Runtime.Current.Timing.Scale;
        set => Runtime.Current.Timing.Scale = value;
    }

    public static int TargetFrameRate
    {
        get => Runtime.Current.Timing.TargetFrameRate;
        set => Runtime.Current.Timing.TargetFrameRate = value;
    }

    /// <summary>A task that completes on the frame loop after some unscaled time.</summary>
    public static Task Delay(float seconds)
    {
        var elapsed = new TaskCompletionSource();
        Runtime.Current.Scenes.Persistent.After(seconds, elapsed.SetResult).Unscaled();
        return elapsed.Task;
    }
}
