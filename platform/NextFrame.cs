namespace Tallowfen.Platform;

/// <summary>Lets a local service answer as a real one does: after the call that asked has returned.</summary>
internal static class NextFrame
{
    public static Task Arrives() => Time.Delay(0);

    public static async void Run(Action answer)
    {
        await Arrives();
        answer();
    }
}
