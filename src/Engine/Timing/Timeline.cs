namespace Engine;

/// <summary>
/// The one clock under tweens, timed calls and routines. Whatever falls due in a frame runs in time order, then in
/// creation order. Nothing runs inside the call that schedules it, and what a callback schedules waits for the next frame.
/// </summary>
internal sealed class Timeline
{
    private readonly List<Scheduled> _items = [];
    private readonly PriorityQueue<int, long> _due = new();
    private readonly Queue<Routine> _atEndOfFrame = new();

    public Timeline()
    {
        var world = World.Current;
        Time = world.Time;
        Faults = world.Faults;
        world.Every(FramePhase.Timeline, Advance);
        world.Every(FramePhase.EndOfFrame, FinishFrame);
    }

    public static Timeline Current => Services.Get<Timeline>();

    public GameTime Time { get; }

    public Faults Faults { get; }

    /// <summary>Ticks of scaled time in this frame.</summary>
    public long ScaledDelta { get; private set; }

    public void Add(Scheduled item) => _items.Add(item);

    public void ResumeAtEndOfFrame(Routine routine) => _atEndOfFrame.Enqueue(routine);

    /// <summary>The live items of one kind, oldest first. Items added during the walk are not part of it.</summary>
    public Walk<T> All<T>()
        where T : Scheduled => new(_items);

    private void Advance()
    {
        ScaledDelta = Ticks.From(Time.Delta);
        _items.RemoveAll(static item => item.IsRetired);

        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            if (!_items[i].IsRetired)
                Enqueue(i, _items[i].BeginFrame());
        }

        while (_due.TryDequeue(out var i, out _))
        {
            if (!_items[i].IsRetired)
                Enqueue(i, _items[i].RunDue());
        }

        for (var i = 0; i < count; i++)
        {
            if (!_items[i].IsRetired)
                _items[i].SettleFrame();
        }
    }

    private void Enqueue(int index, long tick)
    {
        if (tick < Ticks.Never)
            _due.Enqueue(index, (tick << 32) + index);
    }

    private void FinishFrame()
    {
        for (var left = _atEndOfFrame.Count; left > 0; left--)
            _atEndOfFrame.Dequeue().Resume();
    }

    public struct Walk<T>(List<Scheduled> items)
        where T : Scheduled
    {
        private readonly int _count = items.Count;
        private int _index = -1;

        public readonly T Current => (T)items[_index];

        public readonly Walk<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < _count)
            {
                if (items[_index] is T { IsRetired: false })
                    return true;
            }

            return false;
        }
    }
}
