using System.Globalization;

namespace Tamblor3D;

/// <summary>The device's clock and time zone, on which every calendar window and cool-down runs; also one moment of it.</summary>
public sealed class TLDate
{
    private readonly DateTime _local = LocalNow;
    private readonly double _seconds = World.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private TLDate()
    {
    }

    /// <summary>Now, in UTC seconds since 1970.</summary>
    public static double Timestamp => (World.Current.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>Now, as the player's wall clock shows it.</summary>
    public static DateTime LocalNow => World.Current.Clock.GetLocalNow().DateTime;

    private static TimeZoneInfo Zone => World.Current.Clock.LocalTimeZone;

    public static TLDate Now() => new();

    public static DateTime DateUtcFromTimestamp(double timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    public static DateTime DateLocalFromTimestamp(double timestamp) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateUtcFromTimestamp(timestamp), Zone), DateTimeKind.Unspecified);

    /// <summary>The timestamp of a wall-clock time; also of one that a change to summer time skips.</summary>
    public static double TimestampFromLocal(DateTime local)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return (wall - DateTime.UnixEpoch - Zone.GetUtcOffset(wall)).TotalSeconds;
    }

    /// <summary>1 for Monday to 7 for Sunday.</summary>
    public int WeekDay() => _local.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)_local.DayOfWeek;

    public string Today() => _local.ToString("d", CultureInfo.CurrentCulture);

    public double GetSecondsSince1970() => _seconds;

    public double TimeIntervalSinceDate(TLDate other) => _seconds - other._seconds;
}
