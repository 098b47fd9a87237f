namespace Tallowfen.Engine;

internal sealed class FrameTiming
{
    /// <summary>However long the process stalled, the game moves on by no more than this.</summary>
    private const float LongestStep = 0.1f;

    public float Scale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 60;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double Realtime { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        Realtime += seconds;
        UnscaledDelta = Math.Min(seconds, LongestStep);
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
    }
}
