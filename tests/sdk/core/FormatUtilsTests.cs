/*
 * Checks that a time left shows its two largest units and drops the rest: 9 days and 5 hours read
 * as 1w 2d, while a zero second unit stays, as in 1d 0h.
 */
namespace Tallowfen.Tests.Sdk;

public sealed class FormatUtilsTests
{
    [Theory]
    [InlineData(9 * 86400 + 5 * 3600, "1w 2d")]
    [InlineData(86400, "1d 0h")]
    [InlineData(3660, "1h 1m")]
    [InlineData(3599, "59m 59s")]
    public void Time_left_shows_its_two_largest_units(int seconds, string expected)
    {
        using var host = new EngineHost();
        Assert.Equal(expected, FormatUtils.GetFormattedTimeLeft(TimeSpan.FromSeconds(seconds)));
    }
}
