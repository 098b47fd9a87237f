namespace Tallowfen.Velmora.Theme;

/// <summary>Runs a shown number from one amount to another, on game time.</summary>
public static class CountUp
{
    public const float CounterSeconds = 0.8f;

    /// <summary>A routine that shows a value each frame, never overshoots and ends exactly on the target.</summary>
    public static IEnumerator Steps(long start, long target, float seconds, Action<long> show)
    {
        var (low, high) = (Math.Min(start, target), Math.Max(start, target));
        for (var elapsed = Time.Delta; elapsed < seconds && start != target; elapsed += Time.Delta)
        {
            var covered = (long)Math.Floor((double)elapsed / seconds * (target - start));
            show(Math.Clamp(start + covered, low, high));
            yield return null;
        }
        show(target);
    }
}
