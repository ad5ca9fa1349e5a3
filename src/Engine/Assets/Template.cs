namespace Engine;

/// <summary>An object tree that can be built any number of times.</summary>
/// <param name="build">Returns a fresh draft at every call.</param>
public sealed class Template(Func<Entity> build)
{
    /// <summary>A dormant copy, to be changed or built into a larger tree.</summary>
    public Entity Draft() => build();

    /// <summary>A live copy; its creation hooks have run when this returns.</summary>
    public Entity Instantiate(Entity? parent = null)
    {
        var entity = build();
        entity.SetParent(parent);
        return entity;
    }
}
