namespace Orvalis.Extentions;

public static class DateTimeExtensions
{
    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek)
    {
        var diff = dt.DayOfWeek - startOfWeek;
        if (diff < 0) diff += 7;
        return dt.AddDays(-diff).Date;
    }

    /// <summary>Midnight at the start of the following week.</summary>
    public static DateTime EndOfWeek(this DateTime dt, DayOfWeek startOfWeek) => dt.StartOfWeek(startOfWeek).AddDays(7);
}

public static class TimeSpanExtensions
{
    /// <summary>"mm:ss", or "hh:mm:ss" once there are hours; whole days are not shown.</summary>
    public static string ToTimeString(this TimeSpan timeSpan)
    {
        if (timeSpan.Hours <= 0)
            return string.Format("{0}:{1}", FormatTimeInt(timeSpan.Minutes), FormatTimeInt(timeSpan.Seconds));
        return string.Format("{0}:{1}:{2}", FormatTimeInt(timeSpan.Hours), FormatTimeInt(timeSpan.Minutes), FormatTimeInt(timeSpan.Seconds));
    }

    public static string FormatTimeInt(int value) => string.Format("{0}{1}", value <= 9 ? "0" : "", value);
}
