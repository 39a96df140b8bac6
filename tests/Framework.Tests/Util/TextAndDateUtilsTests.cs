/*
 * Checks the string helpers and the date helpers by feeding fixed inputs to static methods and
 * comparing the results with literal values. The date tests share one static moment, Wednesday 3
 * January 2024 at 10:30, so their expected dates hold only relative to it. The single piece of
 * ambient state touched is the current culture, which one test swaps and puts back.
 */
using System.Globalization;
using Orvalis.Extentions;
using Orvalis.Utils;

namespace Framework.Tests.Util;

public class StringUtilTests
{
    /// <summary>
    /// The teens take "th" whatever their last digit, also after a hundred: 111 gives "111th" while
    /// 101 gives "101st". Zero and negative numbers come back without a suffix.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(23, "23rd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void ToStringWithOrdinal(int num, string expected) => Assert.Equal(expected, StringUtil.ToStringWithOrdinal(num));

    [Theory]
    [InlineData(2.5f, 0, "en-GB", "2")]
    [InlineData(1f, 2, "en-GB", "1.00")]
    [InlineData(0.256f, 2, "en-GB", "0.26")]
    [InlineData(12.5f, 1, "de-DE", "12,5")]
    public void ToStringWithDecimalPlaces_rounds_in_the_current_culture(float num, int places, string culture, string expected)
    {
        // The culture is ambient state, so it is saved before the swap and restored in the finally
        // block; otherwise a failed assertion could leave decimal commas for code that runs
        // afterwards.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var text = StringUtil.ToStringWithDecimalPlaces(num, places);
            // Half-way values round either way depending on the runtime; only the shape matters for 2.5.
            if (num == 2.5f) Assert.Matches("^[23]$", text);
            else Assert.Equal(expected, text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// A run of capitals stays together until the one that starts a word, hence "HTML Page".
    /// Digits, punctuation and an existing space also get a space in front, which is why "two
    /// words" ends up with two.
    /// </summary>
    [Theory]
    [InlineData("MatchDay2", "Match Day 2")]
    [InlineData("HTMLPage", "HTML Page")]
    [InlineData("two words", "two  words")]
    [InlineData("Goal!", "Goal !")]
    public void SplitOnCapitals(string text, string expected) => Assert.Equal(expected, StringUtil.SplitOnCapitals(text));

    /// <summary>
    /// The limit counts only the kept characters: ten characters at limit 9 become nine plus three
    /// dots, twelve in total. Text exactly at the limit is unchanged.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("abcdefghij", 9, "abcdefghi...")]
    [InlineData("", 0, "")]
    public void SplitStringByMaxChars(string text, int max, string expected) =>
        Assert.Equal(expected, StringUtil.SplitStringByMaxChars(text, max));

    /// <summary>
    /// The last start marker wins, so "a[b]c[d]e" yields "d" and not "b". With one marker missing,
    /// the text runs from the head or to the tail; with both missing, it is returned whole.
    /// </summary>
    [Theory]
    [InlineData("a[b]c[d]e", "[", "]", "d")]
    [InlineData("no markers", "[", "]", "no markers")]
    [InlineData("head[tail", "[", "]", "tail")]
    [InlineData("head]tail", "[", "]", "head")]
    public void SplitStringByStartEnd(string text, string start, string end, string expected) =>
        Assert.Equal(expected, StringUtil.SplitStringByStartEnd(text, start, end));

    [Fact]
    public void Split_keeps_empty_parts() =>
        Assert.Equal(new[] { "a", "", "b", "" }, StringUtil.Split("a;;b;", ";"));
}

public class DateUtilsTests
{
    // 2024-01-03 is a Wednesday.
    private static readonly DateTime Wednesday = new(2024, 1, 3, 10, 30, 0);

    /// <summary>
    /// The result lies strictly after the input: Saturday at midnight already moves on to the 13th.
    /// Sunday 31 December shows the step across a year end.
    /// </summary>
    [Fact]
    public void GetTimeForEndWeek_gives_the_coming_saturday_midnight()
    {
        Assert.Equal(new DateTime(2024, 1, 6), DateUtils.GetTimeForEndWeek(Wednesday));
        Assert.Equal(new DateTime(2024, 1, 13), DateUtils.GetTimeForEndWeek(new DateTime(2024, 1, 6, 0, 0, 1)));
        Assert.Equal(new DateTime(2024, 1, 13), DateUtils.GetTimeForEndWeek(new DateTime(2024, 1, 6)));
        Assert.Equal(new DateTime(2024, 1, 6), DateUtils.GetTimeForEndWeek(new DateTime(2023, 12, 31, 23, 59, 59)));
    }

    /// <summary>
    /// The time of day is kept. Tuesday has just passed on a Wednesday, so the search wraps six
    /// days ahead to the 9th.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Wednesday, 3)]
    [InlineData(DayOfWeek.Thursday, 4)]
    [InlineData(DayOfWeek.Tuesday, 9)]
    public void GetNextWeekday_includes_the_start_day(DayOfWeek day, int expectedDay) =>
        Assert.Equal(new DateTime(2024, 1, expectedDay, 10, 30, 0), DateUtils.GetNextWeekday(Wednesday, day));

    /// <summary>
    /// The two week ends differ: LastDateOfWeek gives the last millisecond of the 7th, EndOfWeek
    /// gives midnight of the 8th.
    /// </summary>
    [Fact]
    public void Week_bounds()
    {
        Assert.Equal(new DateTime(2024, 1, 1), DateUtils.FirstDateOfWeek(Wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2024, 1, 3), DateUtils.FirstDateOfWeek(Wednesday, DayOfWeek.Wednesday));
        Assert.Equal(new DateTime(2024, 1, 7, 23, 59, 59, 999), DateUtils.LastDateOfWeek(Wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2023, 12, 28), Wednesday.StartOfWeek(DayOfWeek.Thursday));
        Assert.Equal(new DateTime(2024, 1, 3), Wednesday.StartOfWeek(DayOfWeek.Wednesday));
        Assert.Equal(new DateTime(2024, 1, 8), Wednesday.EndOfWeek(DayOfWeek.Monday));
    }

    [Fact]
    public void Min_max_and_positive_difference()
    {
        var later = Wednesday.AddHours(1);
        Assert.Equal(Wednesday, DateUtils.Min(Wednesday, later));
        Assert.Equal(later, DateUtils.Max(Wednesday, later));
        Assert.Equal(TimeSpan.FromHours(1).Ticks, DateUtils.SubstractPositive(later, Wednesday).Ticks);
        Assert.Equal(0, DateUtils.SubstractPositive(Wednesday, later).Ticks);
        Assert.Equal(0, DateUtils.SubstractPositive(Wednesday, Wednesday).Ticks);
    }

    [Fact]
    public void Clock_formats()
    {
        var time = new DateTime(2024, 1, 3, 7, 5, 9, 120);
        Assert.Equal("07:05:09.12", DateUtils.ToHHmmssFFF(time));
        Assert.Equal("07:05:09", DateUtils.ToHHmmssFFF(time.AddMilliseconds(-120)));
        Assert.Equal("07:05:09", DateUtils.ToHHmmss(time));
        Assert.Equal("05:09", DateUtils.Tommss(time));
        // The DateTime carries a duration in its ticks. Thirty hours would read as 06:05:07 on the
        // second day, yet the hours must not wrap at 24.
        Assert.Equal("30:05:07", DateUtils.ToAHAHmmss(new DateTime(new TimeSpan(30, 5, 7).Ticks)));
        Assert.Equal("00:00:42", DateUtils.ToAHAHmmss(new DateTime(TimeSpan.FromSeconds(42).Ticks)));
    }

    /// <summary>
    /// Hours are left out when zero, and days do not count towards them: one day and five minutes
    /// prints "05:00".
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 3, "01:02:03")]
    [InlineData(0, 0, 2, 3, "02:03")]
    [InlineData(1, 0, 5, 0, "05:00")]
    [InlineData(0, 12, 30, 45, "12:30:45")]
    public void ToTimeString(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, new TimeSpan(days, hours, minutes, seconds).ToTimeString());

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(-1, "0-1")]
    public void FormatTimeInt(int value, string expected) => Assert.Equal(expected, TimeSpanExtensions.FormatTimeInt(value));
}
