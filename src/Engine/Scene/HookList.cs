/*
 * Runs one hook over the enlisted components and compacts the list in the same pass, while
 * ListedFor flags prevent duplicate entries.
 */
namespace Engine;

[Flags]
internal enum FrameHooks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>The running components that override one per-frame hook, in the order they began to run.</summary>
internal sealed class HookList(FrameHooks kind, Action<Component> hook)
{
    private readonly List<Component> _components = [];

    public int Count => _components.Count;

    public void Add(Component component)
    {
        if ((component.ListedFor & kind) != 0)
            return;

        component.ListedFor |= kind;
        _components.Add(component);
    }

    public void Run()
    {
        var kept = 0;
        // Count is reread each time, so components that a hook enlists are reached in this same
        // pass.
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            var isWaitingToStart = (component.ListedFor & FrameHooks.Start) != 0;
            // A component still awaiting OnStart misses updates but keeps its entry.
            if (component.IsRunning && (kind == FrameHooks.Start || !isWaitingToStart))
                component.Guard(hook);

            // Checked again because the hook may have stopped it: if B of A, B, C stops, C moves
            // to index 1.
            if (component.IsRunning && !(kind == FrameHooks.Start && component.HasStarted))
                _components[kept++] = component;
            else
                component.ListedFor &= ~kind;
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }
}
