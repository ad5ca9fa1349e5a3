using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// The convex hull of a mesh's corners: a toy is as solid as the skin stretched around it. Hollows and dents are filled.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateLocalShape(Physics physics) =>
        physics.HullOf(_mesh ?? throw new InvalidOperationException($"The mesh collider on '{Entity.Path}' has no mesh."));
}
