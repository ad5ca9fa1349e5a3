namespace Tamblor3D;

/// <summary>
/// The main-thread action queue. Any thread may post; an action runs at the start of a later frame, once its delay
/// in unscaled seconds is over, and actions due together run in posting order.
/// </summary>
public sealed class TLThread
{
    private readonly World _world = World.Current;
    private readonly Lock _gate = new();
    private readonly List<(Action Action, float Delay)> _waiting = [];
    private readonly List<Action> _ready = [];
    private readonly Action _drain;

    public TLThread() => _drain = Drain;

    public static TLThread Instance => Services.Get<TLThread>();

    public static void RunOnMainThread(Action? action, float delay = 0)
    {
        if (action is not null)
            Instance.AddToMainQueue(action, delay);
    }

    public static void RunOnMainThread<T>(Action<T>? action, T argument, float delay = 0)
    {
        if (action is not null)
            Instance.AddToMainQueue(() => action(argument), delay);
    }

    public void AddToMainQueue(Action action, float delay = 0)
    {
        lock (_gate)
        {
            // One drain is booked for as long as anything waits, so an idle queue costs nothing.
            if (_waiting.Count == 0)
                _world.MainThread.Post(_drain);
            _waiting.Add((action, delay));
        }
    }

    private void Drain()
    {
        TakeReady(_world.Time.UnscaledDelta);
        foreach (var action in _ready)
            _world.Faults.Guard(action);
        _ready.Clear();
    }

    private void TakeReady(float elapsed)
    {
        lock (_gate)
        {
            var kept = 0;
            for (var i = 0; i < _waiting.Count; i++)
            {
                var (action, delay) = _waiting[i];
                if (delay > elapsed)
                    _waiting[kept++] = (action, delay - elapsed);
                else
                    _ready.Add(action);
            }

            _waiting.RemoveRange(kept, _waiting.Count - kept);
            if (kept > 0)
                _world.MainThread.Post(_drain);
        }
    }
}
