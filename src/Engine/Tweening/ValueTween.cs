namespace Engine;

/// <summary>A tween that drives a value. It reads where it starts from when it starts, not when it is made.</summary>
public abstract class ValueTween : Tween
{
    private readonly IMortal? _subject;
    private bool _hasStart;

    private protected ValueTween(object? target, float seconds)
        : base(target)
    {
        _subject = target as IMortal;
        CycleLength = Math.Max(Ticks.From(seconds), 0);
    }

    private protected sealed override long CycleLength { get; }

    private protected bool IsRelative { get; private set; }

    /// <summary>Takes the end value as an offset from the start.</summary>
    public ValueTween Relative()
    {
        IsRelative = true;
        return this;
    }

    private protected abstract void ReadStart();

    private protected abstract void Apply(float progress);

    private protected sealed override void Show(long position, bool isFrameEnd) =>
        ShowProgress((Ease ?? Ease.Default).Evaluate(position >= CycleLength ? 1 : (float)position / CycleLength));

    private protected sealed override void RewindCycle() => ShowProgress(0);

    private void ShowProgress(float progress)
    {
        if (_subject is { IsDestroyed: true })
            return;

        try
        {
            if (!_hasStart)
                ReadStart();
            _hasStart = true;
            Apply(progress);
        }
        catch (Exception exception)
        {
            Timeline.Faults.Report(exception);
        }
    }
}
