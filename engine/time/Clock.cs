namespace Tallowfen.Engine;

/// <summary>The device's calendar clock, as the host provides it.</summary>
public static class Clock
{
    public static DateTime UtcNow => Runtime.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The local wall-clock reading. Convert it with <see cref="ToUtc"/>, which knows the host's zone.</summary>
    public static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    public static DateTime ToUtc(DateTime local) =>
        DateTime.SpecifyKind(local - Runtime.Current.Clock.LocalTimeZone.GetUtcOffset(local), DateTimeKind.Utc);

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(utc + Runtime.Current.Clock.LocalTimeZone.GetUtcOffset(utc), DateTimeKind.Unspecified);
}
