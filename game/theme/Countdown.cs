namespace Tallowfen.Velmora.Theme;

/// <summary>A label that keeps showing the time left, and only builds a new text when the second changes.</summary>
public sealed class Countdown(TextStyle style, Func<TimeSpan> timeLeft, Func<string, string>? wrap = null)
    : Label(style)
{
    private long shownSeconds = -1;

    protected override void LateUpdate()
    {
        var seconds = Math.Max(0, (long)timeLeft().TotalSeconds);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        var time = FormatUtils.GetFormattedTimeLeft(TimeSpan.FromSeconds(seconds));
        Text = wrap?.Invoke(time) ?? time;
    }
}
