using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A solid shape on an entity, in the entity's own space, so that it moves, turns and scales with it. On an entity
/// with a <see cref="RigidBody"/> it is part of that body; otherwise it stands still where the entity is, like a wall.
/// A disabled collider is out of the world: nothing touches it and no ray finds it.
/// </summary>
public abstract class Collider : Component
{
    private int _layer;

    [NotCloned]
    private ColliderShape? _shape;

    /// <summary>Which of the 32 layers a ray may ask for; see <see cref="Physics.Raycast"/>. Layers do not stop collisions.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    /// <summary>An upright box around the collider in world space; empty while disabled.</summary>
    public Bounds3 WorldBounds
    {
        get
        {
            if (_shape is not { RigidBody: { } body } shape)
                return default;

            shape.Link.Reach();
            // The library's own box is a loose one; the farthest points of the shape along each axis give the tight one.
            var (min, max) = (Vector3.Zero, Vector3.Zero);
            for (var axis = 0; axis < 3; axis++)
            {
                var direction = Vector3.Zero;
                direction[axis] = 1;
                min[axis] = Farthest(shape, body, -direction)[axis];
                max[axis] = Farthest(shape, body, direction)[axis];
            }

            return new Bounds3(min, max);
        }
    }

    internal ColliderShape? Shape => _shape;

    private static Vector3 Farthest(ColliderShape shape, Jitter2.Dynamics.RigidBody body, Vector3 direction)
    {
        var orientation = body.Orientation;
        var inBody = JVector.ConjugatedTransform(direction.ToJitter(), orientation);
        shape.SupportMap(inBody, out var point);
        return (JVector.Transform(point, orientation) + body.Position).ToEngine();
    }

    /// <summary>The shape in the entity's own space, before its scale.</summary>
    internal abstract RigidBodyShape CreateLocalShape(Physics physics);

    /// <summary>Where the local shape's origin sits in the entity's own space.</summary>
    internal virtual Vector3 LocalCentre => Vector3.Zero;

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    /// <summary>Builds the shape again after a change to what it is made of.</summary>
    protected void Rebuild()
    {
        if (_shape is null)
            return;

        Detach();
        Attach();
    }

    private void Attach()
    {
        var physics = Services.Get<Physics>();
        _shape = new ColliderShape(this, physics.LinkFor(Entity), CreateLocalShape(physics));
        physics.AddShape(_shape);
    }

    private void Detach()
    {
        if (_shape is not { } shape)
            return;

        _shape = null;
        Services.Get<Physics>().RemoveShape(shape);
    }
}

/// <summary>A collider's shape as the physics world holds it: the local shape, scaled and placed in the body's space.</summary>
internal sealed class ColliderShape(Collider collider, PhysicsLink link, RigidBodyShape local)
    : TransformedShape(local, JVector.Zero, JMatrix.Identity)
{
    public Collider Collider { get; } = collider;

    public PhysicsLink Link { get; } = link;

    private JBoundingBox _tight;
    private int _tightPass = -1;

    /// <summary>
    /// The smallest upright box around the shape where its body is now, from its farthest points along each axis; taken
    /// once for each <paramref name="pass"/>.
    /// </summary>
    public ref readonly JBoundingBox TightBounds(int pass)
    {
        if (_tightPass == pass || RigidBody is not { } body)
            return ref _tight;

        _tightPass = pass;
        var orientation = body.Orientation;
        var position = body.Position;
        var (min, max) = (position, position);
        for (var axis = 0; axis < 3; axis++)
        {
            var direction = JVector.Zero.With(axis, 1);
            max = max.With(axis, max.At(axis) + Reach(direction));
            min = min.With(axis, min.At(axis) - Reach(-direction));
        }

        _tight = new JBoundingBox(min, max);
        return ref _tight;

        // How far the shape reaches from the body's origin along a world direction.
        float Reach(in JVector direction)
        {
            SupportMap(JVector.ConjugatedTransform(direction, orientation), out var point);
            return JVector.Dot(JVector.Transform(point, orientation), direction);
        }
    }
}
