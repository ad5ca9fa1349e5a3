namespace Utility;

/// <summary>Remembers when each effect last started, so that twenty crates breaking together sound once.</summary>
public sealed class RepeatGuard
{
    private readonly Dictionary<SoundEffect, DateTimeOffset> _started = [];

    /// <summary>A refused start does not extend the window, and a clock that was set back never blocks.</summary>
    public bool TryStart(SoundEffect effect, double window)
    {
        var now = World.Current.Clock.GetUtcNow();
        if (_started.TryGetValue(effect, out var last) && now > last && (now - last).TotalSeconds < window)
            return false;

        _started[effect] = now;
        return true;
    }
}
