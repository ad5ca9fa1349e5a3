namespace Engine;

/// <summary>A clock that moves only when told to, in a time zone of the caller's choice.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long _elapsedTicks;

    /// <summary>Starts at noon UTC on a Wednesday, well clear of the ends of the day, week and month.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2025, 6, 11, 12, 0, 0, TimeSpan.Zero))
    {
    }

    /// <summary>The date. Setting it is the player changing the device's clock: timestamps do not follow.</summary>
    public DateTimeOffset Now { get; set; } = start;

    public TimeZoneInfo Zone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override long GetTimestamp() => _elapsedTicks;

    /// <summary>Lets time pass. A negative span turns the date back, but never the timestamps.</summary>
    public void Advance(TimeSpan span)
    {
        Now += span;
        _elapsedTicks += Math.Max(0, span.Ticks);
    }
}
