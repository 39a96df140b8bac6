/*
 * Formats times under the invariant culture, so the device's locale cannot change the separators,
 * and does stateless week and difference arithmetic; some methods treat a DateTime as a duration
 * counted from tick zero.
 */
using System.Globalization;

namespace Orvalis.Utils;

public static class DateUtils
{
    public static string ToHHmmssFFF(DateTime time) => time.ToString("HH:mm:ss.FFF", CultureInfo.InvariantCulture);

    public static string ToHHmmss(DateTime time) => time.ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    public static string Tommss(DateTime time) => time.ToString("mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The date read as a duration: whole hours (which may pass 24), then minutes and seconds.</summary>
    public static string ToAHAHmmss(DateTime time)
    {
        // Ticks count from year 1, so 2 January of year 1 at 06:00 gives 30 hours.
        var hours = (long)new TimeSpan(time.Ticks).TotalHours;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:mm:ss}", hours.ToString("D2", CultureInfo.InvariantCulture), time);
    }

    public static DateTime Min(DateTime date1, DateTime date2) => date1 <= date2 ? date1 : date2;

    public static DateTime Max(DateTime date1, DateTime date2) => date1 >= date2 ? date1 : date2;

    /// <summary>
    /// The difference is itself a DateTime counted from tick zero, which ToAHAHmmss can print; it
    /// stops at zero because negative ticks would throw.
    /// </summary>
    public static DateTime SubstractPositive(DateTime date1, DateTime date2) =>
        date2 < date1 ? new DateTime(date1.Ticks - date2.Ticks) : new DateTime(0);

    public static DateTime FirstDateOfWeek(DateTime dayInWeek, DayOfWeek firstDay)
    {
        var day = dayInWeek.Date;
        while (day.DayOfWeek != firstDay) day = day.AddDays(-1);
        return day;
    }

    public static DateTime LastDateOfWeek(DateTime dayInWeek, DayOfWeek firstDay) =>
        FirstDateOfWeek(dayInWeek, firstDay).AddDays(6).AddHours(23).AddMinutes(59).AddSeconds(59).AddMilliseconds(999);

    /// <summary>The next Saturday midnight strictly after date; a second's fraction of date carries over.</summary>
    public static DateTime GetTimeForEndWeek(DateTime date)
    {
        var saturday = date.AddDays(DayOfWeek.Saturday - date.DayOfWeek);
        var end = saturday - new TimeSpan(date.Hour, date.Minute, date.Second);
        // On a Saturday, end is that day's own midnight, already reached, so a week is added.
        if (date >= end) end = end.AddDays(7);
        return end;
    }

    /// <summary>
    /// Adding 7 keeps the remainder non-negative: Friday to Monday is (1 - 5 + 7) % 7 = 3 days. A
    /// matching day returns start unchanged.
    /// </summary>
    public static DateTime GetNextWeekday(DateTime start, DayOfWeek day) =>
        start.AddDays(((int)day - (int)start.DayOfWeek + 7) % 7);
}
