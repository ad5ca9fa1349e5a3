namespace Utility;

/// <summary>Time during which something is free of charge. It ends by the clock alone, as found whenever it is read.</summary>
public sealed class UnlimitedTimer
{
    /// <summary>The countdown while it runs, else null. This is what a record saves.</summary>
    public TimeCountor? Countor
    {
        get => field = field?.GetRemainTime() > 0 ? field : null;
        set;
    }

    public bool IsRunning => Countor is not null;

    public int RemainTime => Countor?.GetRemainTime() ?? 0;

    /// <summary>Extends the time that is left, or starts from now.</summary>
    public void Add(double seconds) => (Countor ??= new TimeCountor()).AddTime(seconds);

    public void Clear() => Countor = null;
}
