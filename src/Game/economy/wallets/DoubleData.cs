/*
 * Wraps a timer that runs while rewards count double, and saves it with a flag telling whether it
 * was still running.
 */
namespace Game;

/// <summary>The time during which a won level's rewards count double.</summary>
public sealed class DoubleData : ITLCoding
{
    private readonly UnlimitedTimer _timer = new();

    public bool IsUnlimitedDouble => _timer.IsRunning;

    public void AddUnlimitedTime(int seconds) => _timer.Add(seconds);

    public int GetUnlimitedDoubleRemainTime() => _timer.RemainTime;

    public void ClearDouble() => _timer.Clear();

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeUnlessDefault(IsUnlimitedDouble, "a");
        coder.EncodeObjectForKey(_timer.Countor, "b");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // Without the flag the saved counter is ignored and the timer keeps its present state.
        if (decoder.DecodeBoolForKey("a"))
            _timer.Countor = decoder.DecodeObjectForKey<TimeCountor>("b");
    }
}
