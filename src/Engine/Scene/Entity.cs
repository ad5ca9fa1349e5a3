namespace Engine;

/// <summary>
/// A named node of the scene tree that carries components. An entity made by <see cref="Draft"/> is dormant:
/// its components hear nothing until the draft is placed in the live tree.
/// </summary>
public sealed class Entity : Transform, IMortal
{
    private readonly List<Entity> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>Creates a live entity, at the top of the scene unless given a parent.</summary>
    public Entity(string name, Entity? parent = null)
        : this(name, World.Current)
    {
        Place(parent);
    }

    private Entity(string name, World world)
    {
        Name = name;
        World = world;
    }

    public string Name { get; set; }

    public World World { get; }

    public Entity? Parent { get; private set; }

    /// <summary>Index these rather than enumerate them in code that runs every frame.</summary>
    public IReadOnlyList<Entity> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The entity's own switch; see <see cref="ActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>Whether the entity is live, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>How often the entity has gone inactive; work that must not outlast a pause remembers it.</summary>
    public int Deactivations { get; private set; }

    public bool IsDraft { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>Keeps a top-level entity when the scene changes.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The place among its siblings; later ones draw on top. An index out of range means last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            if (!siblings.Remove(this))
                return;

            siblings.Insert(value < 0 || value > siblings.Count ? siblings.Count : value, this);
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the top of the tree down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private protected override Transform? Above => Parent;

    private protected override IReadOnlyList<Transform> Below => _children;

    private List<Entity> Siblings => Parent?._children ?? World.Stage.RootList;

    /// <summary>Starts a dormant entity, to be filled in before any of its components wakes.</summary>
    public static Entity Draft(string name) => new(name, World.Current);

    /// <summary>Gives the entity a UI rectangle unless it has one.</summary>
    public Rect EnsureRect()
    {
        if (Rect is null)
        {
            Rect = new Rect(this);
            Rect.Follow(LocalPosition.XY());
            Rect.Refresh(force: true);
        }

        return Rect;
    }

    /// <summary>Moves the entity to the end of another parent's children, keeping its local or its world placement.</summary>
    public void SetParent(Entity? parent, bool keepWorld = false)
    {
        if (IsDestroyed || (parent == Parent && !IsDraft))
            return;
        if (parent is not null && (parent.IsWithin(this) || (parent.IsDraft && !IsDraft)))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");

        var placement = keepWorld ? (Position, Rotation, WorldScale, Rect?.Size) : default;
        Detach();
        Attach(parent);
        if (keepWorld)
            KeepPlacement(placement);
        Settle();
    }

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = -1;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Entity ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>(Action<T>? configure = null)
        where T : Component, new() => Add(new T(), configure);

    /// <summary>Attaches the component, configures it and then, on a live entity, runs its creation hook.</summary>
    public T Add<T>(T component, Action<T>? configure = null)
        where T : Component
    {
        Adopt(component);
        configure?.Invoke(component);
        if (!IsDraft && !IsDestroyed)
        {
            component.Create();
            component.SyncRunning();
        }

        return component;
    }

    /// <summary>The first component of that class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Destroys the entity and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        _active = false;
        RefreshActivity();
        Perish();
        Detach();
    }

    /// <summary>Copies the subtree as it is now; see <see cref="Cloner"/> for what is left behind.</summary>
    public Entity Clone(Entity? parent = null, bool keepWorld = false)
    {
        var copy = Cloner.Copy(this);
        copy.Attach(parent);
        if (keepWorld)
            copy.KeepPlacement((Position, Rotation, WorldScale, Rect?.Size));
        copy.Settle();
        return copy;
    }

    public override string ToString() => Path;

    internal void Adopt(Component component)
    {
        _components.Add(component);
        component.AttachTo(this);
    }

    internal void Release(Component component) => _components.Remove(component);

    internal void NotifyRectChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyRectChanged();
        Parent?.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyChildrenChanged();
    }

    private void Place(Entity? parent)
    {
        Attach(parent);
        Settle();
    }

    private void Attach(Entity? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        Rect?.Refresh();
    }

    private void Detach()
    {
        if (Parent is not null || !IsDraft)
            Siblings.Remove(this);
        Parent?.NotifyChildrenChanged();
        Parent = null;
    }

    private void KeepPlacement((Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2? Size) placement)
    {
        if (placement.Size is { } size)
            Rect!.Size = size;
        Position = placement.Position;
        Rotation = placement.Rotation;
        WorldScale = placement.Scale;
    }

    /// <summary>Lets the subtree catch up with the place it has just been given.</summary>
    private void Settle()
    {
        if (Parent is { IsDraft: true })
            return;

        if (Parent is { IsDestroyed: true })
        {
            DestroyNow();
            return;
        }

        if (IsDraft)
        {
            LeaveDraft();
            SpreadActivity();
            CreateComponents();
            SyncComponents();
        }
        else
        {
            RefreshActivity();
        }

        Parent?.NotifyChildrenChanged();
    }

    private void LeaveDraft()
    {
        IsDraft = false;
        foreach (var child in _children)
            child.LeaveDraft();
    }

    // Children first, so that a creation hook finds the parts below it ready for use.
    private void CreateComponents()
    {
        foreach (var child in SnapshotChildren())
            child.CreateComponents();
        for (var i = 0; i < _components.Count; i++)
            _components[i].Create();
    }

    private void RefreshActivity()
    {
        if (!IsDraft && SpreadActivity())
            SyncComponents();
    }

    private bool SpreadActivity()
    {
        var active = _active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;
        foreach (var child in _children)
            child.SpreadActivity();
        return true;
    }

    private void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].SyncRunning();
        foreach (var child in SnapshotChildren())
            child.SyncComponents();
    }

    private void Perish()
    {
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].Perish();
        foreach (var child in SnapshotChildren())
        {
            if (child.Parent == this)
                child.Perish();
        }
    }

    // Hooks may add, move or destroy the very children that are being visited.
    private Entity[] SnapshotChildren() => [.. _children];
}
