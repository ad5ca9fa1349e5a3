namespace Engine;

/// <summary>The layouts to redo before the frame is drawn.</summary>
internal sealed class LayoutQueue
{
    // Laying out resizes things, which queues them again. That settles quickly, unless two controllers disagree.
    private const int MaxRounds = 4;

    private readonly List<Entity> _dirty = [];
    private readonly List<Entity> _round = [];

    public LayoutQueue() => World.Current.Every(FramePhase.Layout, Run);

    public void Add(Entity root)
    {
        if (!_dirty.Contains(root))
            _dirty.Add(root);
    }

    public void Run()
    {
        var isRunningAlready = _round.Count > 0;
        for (var round = 0; round < MaxRounds && _dirty.Count > 0 && !isRunningAlready; round++)
        {
            _round.AddRange(_dirty);
            _dirty.Clear();
            foreach (var root in _round)
            {
                if (root.ActiveInHierarchy)
                    root.Get<LayoutController>()?.Guard(static controller => Layout.Rebuild(controller.Entity, isDeep: false));
            }

            _round.Clear();
        }
    }
}
