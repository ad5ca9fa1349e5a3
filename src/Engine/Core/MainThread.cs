using System.Collections.Concurrent;

namespace Engine;

/// <summary>Carries work from other threads to the start of the world's next frame.</summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _posted = new();

    public void Post(Action action) => _posted.Enqueue(action);

    internal void Drain(Faults faults)
    {
        // Work posted while draining waits a frame, so a self-posting action cannot hang the game.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            faults.Guard(action);
    }
}
