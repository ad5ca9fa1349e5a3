using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A box collider: floors, walls and lids.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _centre;

    /// <summary>The edge lengths in the entity's own space, before its scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X <= 0 || value.Y <= 0 || value.Z <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs room in every direction.");
            _size = value;
            Rebuild();
        }
    }

    /// <summary>The middle of the box in the entity's own space.</summary>
    public Vector3 Centre
    {
        get => _centre;
        set
        {
            _centre = value;
            Rebuild();
        }
    }

    internal override Vector3 LocalCentre => _centre;

    internal override RigidBodyShape CreateLocalShape(Physics physics) => new BoxShape(_size.ToJitter());
}
