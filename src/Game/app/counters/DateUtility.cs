using System.Globalization;

namespace Utility;

/// <summary>Duration texts for countdowns and rewards, and calendar questions in the player's time zone.</summary>
public static class DateUtility
{
    public const int SecondsOneDay = 86400;
    public const int SecondsOneHour = 3600;

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="time"/>, rounded up and never below 0.</summary>
    public static int SecondsUntil(double time, double now) => (int)Math.Ceiling(Math.Max(0, time - now));

    public static int SecondsUntil(double timestamp) => SecondsUntil(timestamp, TLDate.Timestamp);

    /// <summary>1:05:09 below a day (05:09 with <paramref name="autoIgnoreHour"/>), then days and hours.</summary>
    public static string SecondsToTime(int duration, bool autoIgnoreHour = false, bool showHourWithDays = false) =>
        TimeSpan.FromSeconds(Math.Max(0, duration)) switch
        {
            { Days: > 1 } time when !showHourWithDays => $"{time.Days}{Unit("Days")}",
            { Days: > 0 } time => $"{time.Days}{Unit("Days.Short")}{Math.Max(1, time.Hours)}{Unit("Hours.Short")}",
            { Hours: 0 } time when autoIgnoreHour => $"{time.Minutes:00}:{time.Seconds:00}",
            var time => $"{time.Hours}:{time.Minutes:00}:{time.Seconds:00}",
        };

    public static string MinutesToRewardFormat(int durationMinutes) => string.Concat(MinutesToArrayFormat(durationMinutes));

    /// <summary>A reward's duration as numbers and unit words in turn.</summary>
    public static List<string> MinutesToArrayFormat(int durationMinutes) => TimeSpan.FromMinutes(durationMinutes) switch
    {
        { Days: > 1 } time => [.. Amount(time.Days, "Days")],
        { Days: 1 } time => [.. Amount(1, "Days.Short"), .. Amount(time.Hours, "Hours.Short")],
        var time => [.. Amount(time.Hours, "Hours.Short"), .. Amount(time.Minutes, "Minutes.Short")],
    };

    /// <summary>A number of minutes with the language's short unit: "30m" in English.</summary>
    public static string MinutesShort(int minutes) => $"{TLString.ToString(minutes)}{Unit("Minutes.Short")}";

    /// <summary>A number of whole hours with the language's short unit: "2h" in English.</summary>
    public static string HoursShort(int hours) => $"{TLString.ToString(hours)}{Unit("Hours.Short")}";

    public static bool IsSameDay(DateTime a, DateTime b) => a.Date == b.Date;

    public static bool IsSameDay(double a, double b) =>
        Math.Abs(a - b) <= SecondsOneDay && IsSameDay(TimestampToDataTime(a), TimestampToDataTime(b));

    /// <summary>Whether the timestamp falls on the present local day. One that was never set (0 or less) does not.</summary>
    public static bool IsToday(double timestamp) => timestamp > 0 && IsSameDay(timestamp, TLDate.Timestamp);

    public static DateTime TimestampToDataTime(double timestamp) => TLDate.DateLocalFromTimestamp(timestamp);

    /// <summary>The timestamp of a local date as <see cref="TLDate.Today"/> writes it.</summary>
    public static int YMD2Seconds(string stringYearMonthDay) =>
        (int)TLDate.TimestampFromLocal(DateTime.Parse(stringYearMonthDay, CultureInfo.CurrentCulture));

    /// <summary>The timestamp at which the current local month ends.</summary>
    public static double GetTimeSecondThisMonthEnd()
    {
        var now = TLDate.LocalNow;
        var lastDay = new DateTime(now.Year, now.Month, DateTime.DaysInMonth(now.Year, now.Month));
        return TLDate.TimestampFromLocal(lastDay) + SecondsOneDay;
    }

    private static string[] Amount(int number, string unit) => number > 0 ? [TLString.ToString(number), Unit(unit)] : [];

    private static string Unit(string key) => TextUtility.GetTLDateText(key);
}
