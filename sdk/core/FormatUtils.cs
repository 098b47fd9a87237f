/*
 * Stateless helpers that turn times, dates, colours and device facts into text, and some texts
 * back into values. The time-left text takes its unit initials from LocalizationManager, and
 * LocalizationUtilities only forwards to it.
 */
using System.Globalization;

namespace OrvelSDK;

/// <summary>Times, dates, colours and device facts as text.</summary>
public static class FormatUtils
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>The two largest units with their initials, as in "1d 3h".</summary>
    public static string GetFormattedTimeLeft(TimeSpan span)
    {
        // The arms run from the largest unit down, and the first match wins. Nine days and five
        // hours give 9 / 7 = 1 week and 9 % 7 = 2 days, and the hours are dropped. Negative spans
        // fall to the last arm.
        var (large, largeUnit, small, smallUnit) = span switch
        {
            { TotalDays: >= 7 } => (span.Days / 7, "week", span.Days % 7, "day"),
            { TotalDays: >= 1 } => (span.Days, "day", span.Hours, "hour"),
            { TotalHours: >= 1 } => (span.Hours, "hour", span.Minutes, "minutes"),
            _ => ((int)span.TotalMinutes, "minutes", span.Seconds, "seconds"),
        };
        return $"{large}{Initial(largeUnit)} {small}{Initial(smallUnit)}";

        // GetTranslation returns an empty text when its lookup fails, and the key's own first
        // letter then stands in, such as "d" for "day".
        static char Initial(string key) => LocalizationManager.GetTranslation(key) is [var first, ..] ? first : key[0];
    }

    /// <summary>
    /// The result is marked as UTC, because AddSeconds keeps the kind of Epoch.
    /// </summary>
    public static DateTime UnixTimestampToDateTime(int seconds) => Epoch.AddSeconds(seconds);

    /// <summary>Takes the clock reading as UTC, whatever its kind.</summary>
    public static double ConvertToTimestamp(DateTime value) => (value - Epoch).TotalSeconds;

    /// <summary>
    /// Meant for days of a month: 11, 12 and 13 fall through to "th", and so would 101.
    /// </summary>
    public static string GetDaySuffix(int day) =>
        day switch
        {
            1 or 21 or 31 => "st",
            2 or 22 => "nd",
            3 or 23 => "rd",
            _ => "th",
        };

    public static string GetFormattedDateFromDateTime(DateTime date, bool hasDivider) =>
        hasDivider ? $"{date.Year}-{date.Month:D2}-{date.Day:D2}" : $"{date.Year}{date.Month:D2}{date.Day:D2}";

    /// <summary>
    /// Reads fixed positions, so it takes the form without dividers: four digits of year, two of
    /// month, two of day. It throws on a shorter text or an impossible date, and ignores what
    /// follows the eighth character.
    /// </summary>
    public static DateTime GetDateTimeFromFormattedDate(string text) =>
        new(int.Parse(text[..4]), int.Parse(text[4..6]), int.Parse(text[6..8]));

    /// <summary>The time until local midnight.</summary>
    public static string GetTimeToNextWord() => Clock.UntilMidnight.ToString(@"hh\:mm\:ss");

    /// <summary>White for a text that isn't a colour.</summary>
    public static Color GetColorFromHex(string? text) => Color.TryParse(text, out var color) ? color : Color.White;

    /// <summary>
    /// Can be called repeatedly from null: adding "a" gives "a", then adding "b" gives "a + b".
    /// </summary>
    public static string ConcatenateMessage(string? original, string message) =>
        string.IsNullOrEmpty(original) ? message : original + " + " + message;

    public static int GetVersionCode() => Device.Info.AppVersionCode;

    public static string GetVersionName() => Device.Info.AppVersion;

    public static string GetPlatformName() => Device.Info.PlatformName;

    public static string? CapitalizeFirstLetter(string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..];
}

public static class LocalizationUtilities
{
    public static string GetFormattedTimeLeft(TimeSpan span) => FormatUtils.GetFormattedTimeLeft(span);
}
