namespace Utility;

/// <summary>
/// Counts uses in a local calendar day, with a daily limit and a cool-down between uses.
/// Limit and cool-down may be functions, for the ones that come from remote settings.
/// </summary>
public class DailyCountor : ITLCoding
{
    private const int DefaultDailyLimit = 5;
    private const int DefaultCD = 600;

    private int _count;
    private DateTime? _lastTime;
    private DateTime? _nextTime;

    public DailyCountor()
        : this(DefaultDailyLimit, DefaultCD)
    {
    }

    public DailyCountor(int dailyLimit, int cd, DailyCountor? other = null)
        : this(() => dailyLimit, () => cd, other)
    {
    }

    public DailyCountor(Func<int> funcGetDailyLimit, int cd, DailyCountor? other = null)
        : this(funcGetDailyLimit, () => cd, other)
    {
    }

    /// <summary>Takes over the state of <paramref name="other"/>: a counter read from a file knows nothing of its limits.</summary>
    public DailyCountor(Func<int> funcGetDailyLimit, Func<int> funcGetCD, DailyCountor? other = null)
    {
        FuncGetDailyLimit = funcGetDailyLimit;
        FuncGetCD = funcGetCD;
        if (other is not null)
            InitWithOther(other);
    }

    public Func<int> FuncGetDailyLimit { get; set; }

    public Func<int> FuncGetCD { get; set; }

    public int DailyLimit => FuncGetDailyLimit();

    /// <summary>The cool-down in seconds.</summary>
    public int CD => FuncGetCD();

    /// <summary>Uses today.</summary>
    public int Count
    {
        get
        {
            CheckDailyCount();
            return _count;
        }
    }

    protected bool IsUsedToday => Count > 0 && _lastTime is not null;

    public int AddCount()
    {
        _count = Count + 1;
        SetLastTime();
        return _count;
    }

    /// <summary>Starts the cool-down from now without counting a use.</summary>
    public void SetLastTime()
    {
        CheckDailyCount();
        _lastTime = TLDate.LocalNow;
        UpdateNextTime();
    }

    public int GetTodayRemainCount() => Math.Max(0, DailyLimit - Count);

    /// <summary>Whole seconds to the next allowed use; once the limit is reached, to midnight.</summary>
    public int GetCDRemainTime()
    {
        CheckDailyCount();
        if (_nextTime is not { } next)
            return 0;

        // More than a cool-down to wait means that the clock went back, or that the setting became shorter.
        var seconds = (next - TLDate.LocalNow).TotalSeconds;
        if (seconds > CD && _count < DailyLimit)
            SetLastTime();
        return (int)Math.Ceiling(seconds);
    }

    public void CheckDailyCount()
    {
        if (_lastTime is not { } last)
            return;

        var now = TLDate.LocalNow;
        if (!DateUtility.IsSameDay(now, last))
            OnDayChanged();
        else if (now >= _nextTime)
            _nextTime = null;
    }

    public void UpdateNextTime()
    {
        if (_lastTime is not { } last || last.Date == DateTime.MaxValue.Date)
        {
            _nextTime = null;
            return;
        }

        var midnight = last.Date.AddDays(1);
        _nextTime = _count < DailyLimit && CD < (midnight - last).TotalSeconds ? last.AddSeconds(CD) : midnight;
    }

    public virtual void InitWithOther(DailyCountor other)
    {
        _count = other._count;
        _lastTime = other._lastTime ?? _lastTime;
        UpdateNextTime();
        CheckDailyCount();
    }

    public virtual void EncodeWithCoder(TLEncoder coder)
    {
        if (!IsUsedToday)
            return;

        coder.EncodeInt64ForKey(_lastTime!.Value.Ticks, "a");
        coder.EncodeIntForKey(_count, "b");
    }

    public virtual void InitWithCoder(TLDecoder decoder)
    {
        _lastTime = decoder.DecodeDateForKey("a") ?? _lastTime;
        _count = decoder.DecodeIntForKey("b", _count);
        UpdateNextTime();
    }

    protected virtual void OnDayChanged()
    {
        _count = 0;
        _lastTime = null;
        _nextTime = null;
    }
}
