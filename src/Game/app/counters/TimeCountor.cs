namespace Utility;

/// <summary>A countdown on the device's clock. Turning the clock back does not lengthen it.</summary>
public sealed class TimeCountor() : ITLCoding
{
    private const double Idle = -1;

    private double _targetTime = Idle;
    private double _lastUpdateTime = Idle;

    public TimeCountor(double addTime)
        : this() => AddTime(addTime);

    /// <summary>Extends a running countdown by so many seconds, or starts one from now.</summary>
    public void AddTime(double addTime)
    {
        var now = Update();
        _targetTime = (_targetTime > 0 ? _targetTime : now) + addTime;
    }

    /// <summary>Whole seconds left, rounded up.</summary>
    public int GetRemainTime()
    {
        var now = Update();
        return DateUtility.SecondsUntil(_targetTime, now);
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        if (_targetTime <= 0)
            return;

        coder.EncodeDoubleForKey(_targetTime, "a");
        if (_lastUpdateTime > 0)
            coder.EncodeDoubleForKey(_lastUpdateTime, "b");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        _targetTime = decoder.DecodeDoubleForKey("a", Idle);
        _lastUpdateTime = decoder.DecodeDoubleForKey("b", Idle);
    }

    private double Update()
    {
        var now = TLDate.Timestamp;
        if (_targetTime < 0)
            return now;

        if (now < _lastUpdateTime)
            _targetTime -= _lastUpdateTime - now;
        _lastUpdateTime = now;
        if (now > _targetTime)
            _targetTime = _lastUpdateTime = Idle;
        return now;
    }
}
