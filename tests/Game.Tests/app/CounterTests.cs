/*
 * Checks daily counters, countdowns and date helpers against a clock that the tests set and move
 * by hand. Each test fixes a local time, acts, shifts the clock with Pass and reads again, so the
 * expected numbers are seconds between those moments.
 */
namespace Game.Tests;

public sealed class CounterTests : RecordsFixture
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(-7);

    /// <summary>
    /// The zone has no daylight saving, so June and February both sit at UTC-7.
    /// </summary>
    public CounterTests() => Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", Offset, null, null);

    [Fact]
    public void ADailyCounterCoolsDownAndWaitsForLocalMidnightOnceUsedUp()
    {
        Clock.Now = new DateTimeOffset(2025, 6, 11, 16, 0, 0, Offset);
        var counter = new DailyCountor(2, 600);
        counter.AddCount();
        Assert.Equal(600, counter.GetCDRemainTime());

        // Past midnight in UTC, but not here.
        Pass(2 * 3600);
        Assert.Equal((0, 1), (counter.GetCDRemainTime(), counter.Count));
        counter.AddCount();
        // The limits are passed in again beside the decoded copy; the used count must survive the
        // round trip.
        counter = new DailyCountor(2, 600, TLKeyedArchiver.FromJson<DailyCountor>(Saved(counter)));
        // At 18:00 with both uses spent, the wait is the six hours to midnight, not the 600 second
        // cool-down.
        Assert.Equal((6 * 3600, 0), (counter.GetCDRemainTime(), counter.GetTodayRemainCount()));

        Pass(6 * 3600);
        Assert.Equal((2, "{}"), (counter.GetTodayRemainCount(), Saved(counter)));
    }

    [Fact]
    public void ACoolDownEndsAtMidnightAndRestartsWhenTheClockGoesBack()
    {
        Clock.Now = new DateTimeOffset(2025, 6, 11, 23, 55, 0, Offset);
        var counter = new DailyCountor();
        counter.AddCount();
        // Midnight is 300 seconds off, which cuts the cool-down short.
        Assert.Equal(300, counter.GetCDRemainTime());

        Pass(-3600);
        // Reading changes state: at 22:55 the first read still counts to midnight, 3900 seconds
        // away, and the second finds a fresh 600.
        Assert.Equal([3900, 600], [counter.GetCDRemainTime(), counter.GetCDRemainTime()]);
    }

    [Theory]
    [InlineData(100.5, 1700)]
    [InlineData(-3600, 1800)]
    [InlineData(3600, 0)]
    public void ACountdownNeverGainsFromTheClock(double shift, int remaining)
    {
        var countdown = new TimeCountor(1800);
        countdown.GetRemainTime();
        Pass(shift);
        Assert.Equal(remaining, countdown.GetRemainTime());

        countdown.AddTime(60);
        // Time overrun is not owed: from 0, adding 60 gives 60.
        Assert.Equal(remaining + 60, countdown.GetRemainTime());
    }

    [Fact]
    public void DaysAndMonthsEndInThePlayersZone()
    {
        // In UTC it is already 1 March, a Sunday.
        Clock.Now = new DateTimeOffset(2026, 2, 28, 20, 0, 0, Offset);
        var now = TLDate.Timestamp;

        Assert.Equal(now + 4 * 3600, DateUtility.GetTimeSecondThisMonthEnd());
        Assert.Equal(now - 20 * 3600, DateUtility.YMD2Seconds(TLDate.Now().Today()));
        Assert.Equal(6, TLDate.Now().WeekDay());
        Assert.True(DateUtility.IsSameDay(now, now - 20 * 3600));
        Assert.False(DateUtility.IsSameDay(now, now + 4 * 3600));
    }

    [Fact]
    public void DurationsReadInTheirLargestUnits()
    {
        Assets = Assets.WithText("TLDateText/TLDateText-En.xml", """
            <strings><s key="Days">Days</s><s key="Days.Short">d</s><s key="Hours.Short">h</s><s key="Minutes.Short">m</s></strings>
            """);
        Restart();
        int[] seconds = [125, 3725, 90000, 172800];
        int[] minutes = [0, 90, 1440, 1745, 3000];

        Assert.Equal(["0:02:05", "1:02:05", "1d1h", "2Days"], seconds.Select(time => DateUtility.SecondsToTime(time)));
        Assert.Equal(["02:05", "1:02:05", "1d1h", "2d1h"], seconds.Select(time => DateUtility.SecondsToTime(time, true, true)));
        // Smaller units are dropped: 1745 minutes is 1d5h and 5 minutes.
        Assert.Equal(["", "1h30m", "1d", "1d5h", "2Days"], minutes.Select(DateUtility.MinutesToRewardFormat));
    }
}
