using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The live tree of a world: its top-level entities, their per-frame hooks, and the change of scene.</summary>
public sealed class Stage
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> HooksByType = new();

    private readonly HookList _starting = new(FrameHooks.Start, component => component.Start());
    private readonly HookList _updating = new(FrameHooks.Update, component => component.OnUpdate());
    private readonly HookList _lateUpdating = new(FrameHooks.LateUpdate, component => component.OnLateUpdate());
    private readonly Queue<Entity> _doomedEntities = [];
    private readonly Queue<Component> _doomedComponents = [];
    private (string Name, Action? Loaded)? _nextScene;

    /// <summary>Raised between the end of one scene and the start of the next.</summary>
    public event Action? SceneUnloaded;

    public IReadOnlyList<Entity> Roots => RootList;

    /// <summary>The name of the scene loaded last.</summary>
    public string? SceneName { get; private set; }

    internal List<Entity> RootList { get; } = [];

    internal int HookCount => _starting.Count + _updating.Count + _lateUpdating.Count;

    public static string SceneAddress(string name) => $"Scenes/{name}";

    /// <summary>At the end of this frame, replaces everything that is not persistent with the named scene's tree.</summary>
    public void LoadScene(string name, Action? loaded = null) => _nextScene = (name, loaded);

    /// <summary>The first active entity of that name, anywhere.</summary>
    public Entity? FindActive(string name) =>
        RootList.SelectMany(root => root.Subtree()).FirstOrDefault(entity => entity.Name == name);

    /// <summary>Every such component in the tree, in tree order.</summary>
    public List<T> All<T>(bool includeInactive = false)
        where T : class => [.. RootList.SelectMany(root => root.AllInSubtree<T>(includeInactive))];

    internal void Enlist(Component component)
    {
        var hooks = HooksByType.GetOrAdd(component.GetType(), FindOverriddenHooks);
        if ((hooks & FrameHooks.Start) != 0 && !component.HasStarted)
            _starting.Add(component);
        if ((hooks & FrameHooks.Update) != 0)
            _updating.Add(component);
        if ((hooks & FrameHooks.LateUpdate) != 0)
            _lateUpdating.Add(component);
    }

    internal void RunStartHooks() => _starting.Run();

    internal void RunUpdateHooks() => _updating.Run();

    internal void RunLateUpdateHooks()
    {
        // Whatever this frame created starts now, so that it is never drawn half set up.
        _starting.Run();
        _lateUpdating.Run();
    }

    internal void DestroyLater(Entity entity) => _doomedEntities.Enqueue(entity);

    internal void RemoveLater(Component component) => _doomedComponents.Enqueue(component);

    internal void Broadcast(Action<Component> hook)
    {
        foreach (var component in All<Component>())
            component.Guard(hook);
    }

    internal void FinishFrame()
    {
        while (_doomedComponents.TryDequeue(out var component))
            component.RemoveNow();
        while (_doomedEntities.TryDequeue(out var entity))
            entity.DestroyNow();
        if (_nextScene is { } next)
            SwitchScene(next.Name, next.Loaded);
    }

    internal void Clear(bool includePersistent)
    {
        // Destruction hooks may leave new top-level entities behind; they belong to the old scene too.
        while (RootList.Find(root => includePersistent || !root.IsPersistent) is { } root)
            root.DestroyNow();
    }

    private static FrameHooks FindOverriddenHooks(Type type)
    {
        return Overridden("OnStart", FrameHooks.Start)
            | Overridden(nameof(Component.OnUpdate), FrameHooks.Update)
            | Overridden(nameof(Component.OnLateUpdate), FrameHooks.LateUpdate);

        FrameHooks Overridden(string name, FrameHooks hook) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
                ? FrameHooks.None
                : hook;
    }

    private void SwitchScene(string name, Action? loaded)
    {
        _nextScene = null;
        var world = World.Current;
        if (world.Assets.Load<Template>(SceneAddress(name)) is { } scene)
        {
            Clear(includePersistent: false);
            SceneUnloaded?.Invoke();
            SceneName = name;
            world.Faults.Guard(() => scene.Instantiate());
        }

        world.Faults.Guard(loaded);
    }
}
