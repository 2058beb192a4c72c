/*
 * Pins down the texts TextHelper makes from a number of seconds, above all at the edges: negative
 * values, whole hours and days, and fractions close to the next second.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class TimeFormatTests
{
    /// <summary>
    /// Larger units are dropped, not carried over: 3725 s is 1:02:05 but reads 2:05 without hours,
    /// and 90000 s is 25 hours but reads 1:00:00. Negative input gives 0:00 in the short form,
    /// while the long form keeps the sign on each part.
    /// </summary>
    [Theory]
    [InlineData(75, false, "1:15")]
    [InlineData(3725, false, "2:05")]
    [InlineData(-5, false, "0:00")]
    [InlineData(0, false, "0:00")]
    [InlineData(3725, true, "1:02:05")]
    [InlineData(90000, true, "1:00:00")]
    [InlineData(-65, true, "0:-01:-05")]
    public void SecondsToTime(int seconds, bool includeHrs, string expected) =>
        Assert.Equal(expected, TextHelper.SecondsToTime(seconds, includeHrs));

    [Fact]
    public void SecondsToTimeWithoutHoursIsTheShortForm() => Assert.Equal("1:15", TextHelper.SecondsToTime(75));

    /// <summary>
    /// 93784 = 86400 + 2 × 3600 + 3 × 60 + 4. Fractions are rounded to the millisecond before the
    /// split: 3599.9996 becomes 3600 and shows a full hour, 3599.9994 becomes 3599.999 and stays at
    /// 59:59.
    /// </summary>
    [Theory]
    [InlineData(93784, "1d:2:03:04")]
    [InlineData(3599, "0:59:59")]
    [InlineData(-1, "0:00:00")]
    [InlineData(86400, "1d:0:00:00")]
    [InlineData(3599.9996, "1:00:00")]
    [InlineData(3599.9994, "0:59:59")]
    public void SecondsToTimeWithDay(double seconds, string expected) =>
        Assert.Equal(expected, TextHelper.SecondsToTimeWithDay(seconds));

    /// <summary>
    /// Gives the seconds within the minute, in two digits: 125 - 120 = 5 reads 05.
    /// </summary>
    [Theory]
    [InlineData(125, "05")]
    [InlineData(9, "09")]
    [InlineData(-3, "00")]
    public void SecondsOnlyToTime(int seconds, string expected) =>
        Assert.Equal(expected, TextHelper.SecondsOnlyToTime(seconds));
}
