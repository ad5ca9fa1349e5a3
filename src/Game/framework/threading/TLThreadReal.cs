namespace Tamblor3D;

/// <summary>The thread hop: runs an action at once on the main thread, and hands it over from any other.</summary>
public static class TLThreadReal
{
    /// <summary>Takes the calling thread for the main one, unless one is known already.</summary>
    public static void Initialize() => Services.Get<MainThreadId>();

    /// <summary>Takes the calling thread for the main one again, as the launch may come on another than the set-up.</summary>
    public static void ApplicationDidLaunch() => Services.Find<MainThreadId>()?.Value = Environment.CurrentManagedThreadId;

    public static void RunOnMainThread(Action? action)
    {
        if (action is null)
            return;

        if (Services.Find<MainThreadId>() is not { } main)
            Log.Warning("TLThreadReal action will not run, because TLThreadReal did not initialized!");
        else if (main.Value == Environment.CurrentManagedThreadId)
            action();
        else
            World.Current.MainThread.Post(action);
    }

    private sealed class MainThreadId
    {
        public int Value { get; set; } = Environment.CurrentManagedThreadId;
    }
}
