namespace Engine;

/// <summary>A tween that only lets time pass.</summary>
internal sealed class Interval(float seconds) : Tween(null)
{
    private protected override long CycleLength { get; } = Math.Max(Ticks.From(seconds), 0);

    private protected override void Show(long position, bool isFrameEnd)
    {
    }
}
