/*
 * Keeps a count of lives that is settled when it is read: Life and the wait for the next life
 * first add what has come due, so nothing has to tick meanwhile. An unlimited timer stands beside
 * the count and makes entries free while it runs. Changes end in OnChanged or OnAdded, the hooks
 * for subclasses. A subclass also supplies the maximum, which decides when the regrowth timer
 * runs.
 */
namespace Game;

/// <summary>Lives of one kind. They grow back on the device's clock, a video gives one, and they may be unlimited for a time.</summary>
/// <param name="interval">The seconds that one life takes to grow back.</param>
/// <param name="boughtSeconds">The unlimited time that a purchase gives.</param>
public abstract class LifeWallet(int initialLives, int interval, int boughtSeconds, int videoCD) : ITLCoding, ILifeData
{
    private readonly RecoveringCount _lives = new(initialLives, interval);
    private readonly UnlimitedTimer _unlimited = new();

    public int Life => Recover().Count;

    public bool IsUnlimitedLife => _unlimited.IsRunning;

    public DailyCountor? TodayWatchVideoCountor { get; private set; }

    public int TodayWatchVideoForLivesTimes => TodayWatchVideoCountor?.Count ?? 0;

    public abstract int GetDailyLimitWithVideoRecover();

    public abstract int GetMaxLife();

    public int GetLifeRecoverRemainTime() => Recover().RemainTime(TLDate.Timestamp);

    public int GetUnlimitedLifeRemainTime() => _unlimited.RemainTime;

    public int GetVideoCDRemainTime() => TodayWatchVideoCountor?.GetCDRemainTime() ?? 0;

    public bool UseLife()
    {
        if (IsUnlimitedLife)
            return true;
        if (Life < 1)
            return false;

        // Leaving the full state starts the timer; below it, the running one keeps its phase.
        // Without this start the next read would find no timer and give the life straight back.
        // From 7 of 5, the third entry starts it.
        if (_lives.Count == GetMaxLife())
            _lives.StartTimer(TLDate.Timestamp);
        _lives.Count--;
        OnChanged();
        return true;
    }

    public void AddLife(int num, bool limitedByMax)
    {
        // Reading Life settles overdue points before the gift: 3 of 5 with one due, plus 2, makes
        // 6, where adding first would stop at 5.
        if (num < 1 || (Life >= GetMaxLife() && limitedByMax))
            return;

        _lives.Count += num;
        Recover();
        OnAdded();
    }

    public void DidFillAllLife()
    {
        // A surplus above the maximum is kept, and Recover then drops the timer.
        _lives.Count = Math.Max(_lives.Count, GetMaxLife());
        Recover();
        OnChanged();
    }

    public void DidVideoRecoverLife()
    {
        TodayWatchVideoCountor ??= NewVideoCountor(null);
        TodayWatchVideoCountor.AddCount();
        // Called here because a full wallet makes AddLife return before its own hook, though the
        // video has been counted.
        OnChanged();
        AddLife(1, limitedByMax: true);
    }

    public void DidBuyUnlimitedLife() => AddUnlimitedTime(boughtSeconds);

    public void AddUnlimitedTime(int seconds)
    {
        _unlimited.Add(seconds);
        OnAdded();
    }

    public void ClearUnlimitedTime()
    {
        _unlimited.Clear();
        OnChanged();
    }

    public virtual void EncodeWithCoder(TLEncoder coder)
    {
        // A full wallet writes neither count nor timer: after loading, the initial count without a
        // timer is filled to the maximum by the next read. A surplus differs from the maximum, so
        // it is written.
        var isFull = _lives.Count == GetMaxLife();
        if (!isFull)
            coder.EncodeIntForKey(_lives.Count, "a");
        coder.EncodeUnlessDefault(IsUnlimitedLife, "b");
        if (!isFull)
            coder.EncodeIfPositive(_lives.NextTime, "c");
        coder.EncodeObjectForKey(_unlimited.Countor, "d");
        coder.EncodeObjectForKey(TodayWatchVideoCountor, "e");
    }

    public virtual void InitWithCoder(TLDecoder decoder)
    {
        _lives.Count = decoder.DecodeIntForKey("a", _lives.Count, 0);
        _lives.NextTime = decoder.DecodeDoubleForKey("c", _lives.NextTime);
        // Time that had run out by the save is not restored.
        if (decoder.DecodeBoolForKey("b"))
            _unlimited.Countor = decoder.DecodeObjectForKey<TimeCountor>("d");
        if (decoder.DecodeObjectForKey<DailyCountor>("e") is { } saved)
            TodayWatchVideoCountor = NewVideoCountor(saved);
    }

    /// <summary>Something changed that the clock alone would not bring back after a restart.</summary>
    protected virtual void OnChanged()
    {
    }

    /// <summary>Lives or unlimited time were given.</summary>
    protected virtual void OnAdded() => OnChanged();

    private DailyCountor NewVideoCountor(DailyCountor? saved) => new(GetDailyLimitWithVideoRecover, videoCD, saved);

    private RecoveringCount Recover()
    {
        _lives.Recover(TLDate.Timestamp, GetMaxLife());
        return _lives;
    }
}
