/*
 * Numbers service types process-wide and keeps each table's instances under those numbers; reads
 * take no lock, while writes share one and record disposables for teardown.
 */
namespace Engine;

/// <summary>One slot for each service type, so that a look-up is an array read.</summary>
internal sealed class ServiceTable : IDisposable
{
    private static int _slotCount;

    private readonly Lock _gate = new();
    private readonly List<IDisposable> _disposables = [];
    private object?[] _slots = [];

    public T? Find<T>()
        where T : class
    {
        // One local copy keeps the bounds check and the read on the same array if Set swaps it
        // meanwhile.
        var slots = _slots;
        return Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;
    }

    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        // Looks again under the lock, so racing callers create one instance; Set re-enters the
        // lock.
        lock (_gate)
            return Find<T>() ?? Set(create());
    }

    public T Set<T>(T service)
        where T : class
    {
        lock (_gate)
        {
            // Index 40 in an empty table gives length 72.
            if (Slot<T>.Index >= _slots.Length)
                Array.Resize(ref _slots, Slot<T>.Index + 32);
            _slots[Slot<T>.Index] = service;
            if (service is IDisposable disposable && !_disposables.Contains(disposable))
                _disposables.Add(disposable);
            return service;
        }
    }

    public void Dispose()
    {
        // Last registered goes first.
        for (var i = _disposables.Count - 1; i >= 0; i--)
            _disposables[i].Dispose();
        _disposables.Clear();
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
