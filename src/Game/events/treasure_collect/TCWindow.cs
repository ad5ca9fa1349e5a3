namespace Game.ActivityData;

/// <summary>One half of the local week, as a player joined it. The default is no window.</summary>
internal readonly record struct TCWindow(TCType Type, double BeginTime, double OverTime)
{
    /// <summary>A clock set back further than this before the window's start ends it.</summary>
    private const int ClockSlack = 10;

    private const int DaysInWeek = 7;

    public static TCType TodaysType => TLDate.Now().WeekDay() <= TCConstant.TCNormalEndWeekday ? TCType.Yellow : TCType.Single;

    public bool IsRunning => TLDate.Timestamp <= OverTime && TLDate.Timestamp >= BeginTime - ClockSlack;

    /// <summary>The window from now on. A newcomer is spared one with less than an hour left, and starts in the next.</summary>
    public static TCWindow Begin(bool isFirst)
    {
        var (current, next) = TodaysType == TCType.Yellow
            ? (Until(TCType.Yellow, TCConstant.TCNormalEndWeekday), Until(TCType.Single, TCConstant.TCSingleEndWeekDay))
            : (Until(TCType.Single, TCConstant.TCSingleEndWeekDay), Until(TCType.Yellow, TCConstant.TCNormalEndWeekday + DaysInWeek));
        return isFirst && current.OverTime - current.BeginTime < DateUtility.SecondsOneHour ? next : current;
    }

    private static TCWindow Until(TCType type, int lastWeekday)
    {
        var midnight = TLDate.LocalNow.Date.AddDays(lastWeekday - TLDate.Now().WeekDay() + 1);
        return new TCWindow(type, TLDate.Timestamp, TLDate.TimestampFromLocal(midnight));
    }
}
