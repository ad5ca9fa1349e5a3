namespace Game;

/// <summary>A count that grows back by one every <paramref name="interval"/> seconds, on whichever clock its owner reads.</summary>
public sealed class RecoveringCount(int count, int interval)
{
    public const double NoTimer = -1;

    public int Count { get; set; } = count;

    /// <summary>When the next point is due.</summary>
    public double NextTime { get; set; } = NoTimer;

    public bool HasTimer => NextTime > 0;

    public void StartTimer(double now) => NextTime = now + interval;

    /// <summary>Adds the points that have come due, keeping the timer's phase. With no timer, all are due.</summary>
    public void Recover(double now, int max)
    {
        while (Count < max && now > NextTime)
        {
            Count++;
            NextTime += interval;
        }

        if (Count >= max)
            NextTime = NoTimer;
    }

    /// <summary>Whole seconds to the next point. A wait that a clock set back has stretched is cut to one interval.</summary>
    public int RemainTime(double now)
    {
        if (NextTime - now <= interval)
            return DateUtility.SecondsUntil(NextTime, now);

        StartTimer(now);
        return interval;
    }
}
