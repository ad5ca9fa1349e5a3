namespace Game.Puzzle;

/// <summary>Why the board takes no taps.</summary>
[Flags]
public enum LockReason
{
    None = 0,

    /// <summary>A show is running. It is not counted: one unlock undoes any number of locks.</summary>
    Normal = 1,
    Guide = 2,

    /// <summary>Counted: every lock needs its own unlock.</summary>
    Element = 4,
}

/// <summary>The board's input lock.</summary>
public sealed class BoardLock
{
    private int _elementLocks;
    private bool _isRainbow;

    public LockReason Reasons { get; private set; }

    /// <param name="isRainbow">Makes a lock that a plain unlock cannot end early.</param>
    public void Lock(bool isRainbow)
    {
        _isRainbow |= isRainbow;
        Lock(LockReason.Normal);
    }

    public void Unlock(bool isRainbow)
    {
        if (_isRainbow && !isRainbow)
            return;

        _isRainbow = false;
        Unlock(LockReason.Normal);
    }

    public void Lock(LockReason reason)
    {
        Reasons |= reason;
        if (reason == LockReason.Element)
            _elementLocks++;
    }

    public void Unlock(LockReason reason)
    {
        if (reason != LockReason.Element || --_elementLocks <= 0)
            Reasons &= ~reason;
    }
}
