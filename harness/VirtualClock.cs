namespace Tallowfen.Harness;

/// <summary>A calendar clock that moves only when told to, in a zone two hours ahead of UTC so that mixing the two shows.</summary>
public sealed class VirtualClock : TimeProvider
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(2);

    /// <summary>It starts on a Wednesday morning. Setting it back is allowed.</summary>
    public DateTime LocalNow { get; set; } = new(2027, 3, 10, 9, 0, 0);

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("Virtual", Offset, null, null);

    public override DateTimeOffset GetUtcNow() =>
        new DateTimeOffset(DateTime.SpecifyKind(LocalNow, DateTimeKind.Unspecified), Offset).ToUniversalTime();

    public void Advance(TimeSpan span) => LocalNow += span;
}
