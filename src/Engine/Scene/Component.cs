namespace Engine;

/// <summary>A behaviour attached to an <see cref="Engine.Entity"/>. An exception in a hook is a fault, not a crash.</summary>
public abstract class Component : IMortal
{
    private bool _enabled = true;
    private bool _isCreated;

    public Entity Entity { get; private set; } = null!;

    public World World => Entity.World;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            SyncRunning();
        }
    }

    /// <summary>Whether the component is enabled and its entity active: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal FrameHooks ListedFor { get; set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Destroys this component alone, at the end of the frame. To destroy the whole object, use its entity.</summary>
    public void Remove() => World.Stage.RemoveLater(this);

    public void RemoveNow()
    {
        Perish();
        Entity.Release(this);
    }

    public override string ToString() => $"{GetType().Name} on {Entity}";

    /// <summary>Runs on joining an entity, even a draft and before any configuration: the place to ask for a rectangle.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Runs once, inside the call that brings the component to life, active or not. Children come first.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, after the code that first set the component running and before its first update.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The entity's rectangle changed its size or pivot.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>A direct child came, went, moved in the order, changed its size, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>The screen took a new size or shape. Runs on components that are switched off too.</summary>
    protected internal virtual void OnScreenResized() { }

    internal void AttachTo(Entity entity)
    {
        Entity = entity;
        OnAttach();
    }

    internal void Create()
    {
        if (_isCreated || IsDestroyed)
            return;

        _isCreated = true;
        Guard(static self => self.OnCreate());
    }

    internal void Start()
    {
        if (HasStarted)
            return;

        HasStarted = true;
        OnStart();
    }

    internal void SyncRunning()
    {
        var shouldRun = _isCreated && _enabled && !IsDestroyed && Entity.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            World.Stage.Enlist(this);
        Guard(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Perish()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        IsDestroyed = true;
        if (_isCreated)
            Guard(static self => self.OnDestroy());
    }

    internal void NotifyRectChanged()
    {
        if (_isCreated && !IsDestroyed)
            OnRectChanged();
    }

    internal void NotifyChildrenChanged()
    {
        if (_isCreated && !IsDestroyed)
            OnChildrenChanged();
    }

    internal void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            World.Faults.Report(exception);
        }
    }
}
