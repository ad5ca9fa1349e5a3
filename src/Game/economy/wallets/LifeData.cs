namespace Game;

/// <summary>The lives that pay for main levels. They grow back on the device's clock, and may be unlimited for a time.</summary>
public sealed class LifeData : ITLCoding, ILifeData
{
    private readonly RecoveringCount _lives = new(LifeConstant.LifeMax, LifeConstant.TimeForRecoverOneLife);
    private readonly UnlimitedTimer _unlimited = new();

    public int Life => Recover().Count;

    public bool IsUnlimitedLife => _unlimited.IsRunning;

    /// <summary>Whether the paid season pass has raised the maximum.</summary>
    public bool IsDreamPassAvanced { get; private set; }

    public DailyCountor? TodayWatchVideoCountor { get; private set; }

    public int TodayWatchVideoForLivesTimes => TodayWatchVideoCountor?.Count ?? 0;

    // TODO(ads): the remote setting "adVideo_dailyCount_life", with this default
    public int GetDailyLimitWithVideoRecover() => LifeConstant.DailyLimitWithVideoRecover;

    public int GetMaxLife() => IsDreamPassAvanced ? LifeConstant.LifeDreamPassMax : LifeConstant.LifeMax;

    public void SetDreamPassAvanced(bool isBuy) => IsDreamPassAvanced = isBuy;

    public int GetLifeRecoverRemainTime() => Recover().RemainTime(TLDate.Timestamp);

    public int GetUnlimitedLifeRemainTime() => _unlimited.RemainTime;

    public int GetVideoCDRemainTime() => TodayWatchVideoCountor?.GetCDRemainTime() ?? 0;

    public bool UseLife()
    {
        if (IsUnlimitedLife)
            return true;
        if (Life < 1)
            return false;

        if (_lives.Count == GetMaxLife())
            _lives.StartTimer(TLDate.Timestamp);
        _lives.Count--;
        return true;
    }

    public void AddLife(int num, bool limitedByMax)
    {
        if (num < 1 || (Life >= GetMaxLife() && limitedByMax))
            return;

        _lives.Count += num;
        Recover();
        TLEventCenter.Instance.PostEvent(GameEvents.UnlimitedLifeAdded);
    }

    public void DidFillAllLife()
    {
        _lives.Count = Math.Max(_lives.Count, GetMaxLife());
        Recover();
    }

    public void DidVideoRecoverLife()
    {
        TodayWatchVideoCountor ??= NewVideoCountor(null);
        TodayWatchVideoCountor.AddCount();
        AddLife(1, limitedByMax: true);
    }

    public void DidBuyUnlimitedLife() => AddUnlimitedTime(LifeConstant.UnlimitedLifeTime);

    public void AddUnlimitedTime(int seconds)
    {
        _unlimited.Add(seconds);
        TLEventCenter.Instance.PostEvent(GameEvents.UnlimitedLifeAdded);
    }

    public void ClearUnlimitedTime() => _unlimited.Clear();

    public void EncodeWithCoder(TLEncoder coder)
    {
        var isFull = _lives.Count == GetMaxLife();
        if (!isFull)
            coder.EncodeIntForKey(_lives.Count, "a");
        coder.EncodeUnlessDefault(IsUnlimitedLife, "b");
        if (!isFull)
            coder.EncodeIfPositive(_lives.NextTime, "c");
        coder.EncodeObjectForKey(_unlimited.Countor, "d");
        coder.EncodeObjectForKey(TodayWatchVideoCountor, "e");
        coder.EncodeBoolForKey(IsDreamPassAvanced, "f");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        _lives.Count = decoder.DecodeIntForKey("a", _lives.Count);
        _lives.NextTime = decoder.DecodeDoubleForKey("c", _lives.NextTime);
        if (decoder.DecodeBoolForKey("b"))
            _unlimited.Countor = decoder.DecodeObjectForKey<TimeCountor>("d");
        if (decoder.DecodeObjectForKey<DailyCountor>("e") is { } saved)
            TodayWatchVideoCountor = NewVideoCountor(saved);
        IsDreamPassAvanced = decoder.DecodeBoolForKey("f");
    }

    private DailyCountor NewVideoCountor(DailyCountor? saved) => new(GetDailyLimitWithVideoRecover, LifeConstant.TimeForVideoRecoverCD, saved);

    private RecoveringCount Recover()
    {
        _lives.Recover(TLDate.Timestamp, GetMaxLife());
        return _lives;
    }
}
