namespace Tamblor3D;

/// <summary>Callbacks after a delay in game time. They outlive the scene, so they must cope with their owner being gone.</summary>
public static class TLScheduler
{
    /// <summary>Never runs the callback in this frame. Stop the returned routine to cancel it.</summary>
    public static Routine PerformCallback(Action? callback, float delayTime) => Routine.Start(DelayCallback(callback, delayTime));

    private static IEnumerator<Wait> DelayCallback(Action? callback, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        callback?.Invoke();
    }
}
