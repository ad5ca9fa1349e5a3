namespace Platform;

/// <summary>Counts a restored window as the game's return to the foreground.</summary>
public sealed class DesktopLifecycle : Component, IAppLifecycle
{
    public event Action? WillEnterForeground;

    public static DesktopLifecycle Create()
    {
        var entity = new Entity(nameof(DesktopLifecycle)) { IsPersistent = true };
        return entity.Add<DesktopLifecycle>();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            WillEnterForeground?.Invoke();
    }
}
