using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// One entity's body in the physics world: a still one for colliders alone, a moving one once a <see cref="RigidBody"/>
/// runs there. It remembers the entity's placement as last seen, so that a move by code shows up as a change.
/// </summary>
internal sealed class PhysicsLink
{
    // A change in a collider's scale below this, a thousandth, is not worth new contacts and a new mass.
    private const float ShapeTolerance = 1e-3f;

    private readonly Physics _physics;
    private readonly List<ColliderShape> _shapes = [];
    private Matrix4x4 _seen;

    public PhysicsLink(Physics physics, Entity entity, JitterBody body)
    {
        (_physics, Entity, Body) = (physics, entity, body);
        Body.MotionType = MotionType.Static;
        Body.Friction = physics.Friction;
        Body.DeactivationTime = physics.SleepTime;
        Body.DeactivationThreshold = (physics.SleepSpeed, physics.SleepSpeed);
        Place();
    }

    public Entity Entity { get; }

    public JitterBody Body { get; }

    public RigidBody? Owner { get; private set; }

    // Where the body lay when it last moved by more than a hair, and since which pass; see StillSince.
    private JVector _anchorPosition;
    private JQuaternion _anchorOrientation;
    private float _reach;
    private int _anchorPass = int.MaxValue;
    private int _checkedPass = -1;

    /// <summary>Whether the body was awake when the sub-step under way began.</summary>
    public bool IsAwake { get; private set; }

    /// <summary>Where the body was before the sub-step under way.</summary>
    public JVector Before { get; private set; }

    /// <summary>Notes where the body is, and whether it is awake, as a sub-step begins.</summary>
    public void NoteBefore() => (Before, IsAwake) = (Body.Position, Body.IsActive);

    public bool IsEmpty => Owner is null && _shapes.Count == 0;

    /// <summary>Whether the body moves by itself, so that the entity must follow it.</summary>
    public bool Leads => Owner is { IsKinematic: false };

    public void Adopt(RigidBody owner)
    {
        Owner = owner;
        owner.ApplySettings();
        UpdateMotion();
    }

    public void Release(RigidBody owner)
    {
        if (Owner != owner)
            return;

        Owner = null;
        UpdateMotion();
        _physics.Forget(this);
    }

    public void Add(ColliderShape shape)
    {
        Reshape(shape, Entity.ToWorldMatrix, Body.Orientation.ToEngine());
        _shapes.Add(shape);
        Unsettle();
        Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        UpdateMass();
    }

    public void Remove(ColliderShape shape)
    {
        var bounds = shape.WorldBoundingBox;
        _shapes.Remove(shape);
        Unsettle();
        Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        UpdateMass();
        _physics.WakeAround(bounds);
        _physics.Forget(this);
    }

    /// <summary>Throws when the solids are stepping on their own thread and this is another (see <see cref="Physics.Reach"/>).</summary>
    public void Reach() => _physics.Reach();

    public void UpdateMotion()
    {
        Reach();
        var bounds = Bounds();
        Body.MotionType = Owner switch
        {
            null => MotionType.Static,
            { IsKinematic: true } => MotionType.Kinematic,
            _ => MotionType.Dynamic,
        };
        if (Owner is not null)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }

        UpdateMass();
        Unsettle();
        Body.SetActivationState(Owner is not null);
        _physics.WakeAround(bounds);
    }

    public void UpdateMass()
    {
        Reach();
        if (Owner is { } owner && Body.MotionType == MotionType.Dynamic)
            Body.SetMassInertia(owner.Mass);
    }

    /// <summary>Follows the entity when something other than the physics has moved, turned or scaled it.</summary>
    public void FollowEntity()
    {
        ref readonly var placement = ref Entity.ToWorldMatrix;
        if (placement == _seen)
            return;

        var before = Bounds();
        Place();
        _physics.WakeAround(before);
        if (Owner is not null)
            Body.SetActivationState(true);
    }

    /// <summary>
    /// The first pass since which no point of the body has gone further than <paramref name="hair"/> from where it then
    /// lay: <paramref name="pass"/> itself if it has just moved, or if it has never been looked at or has changed its
    /// shape or motion since.
    /// </summary>
    public int StillSince(int pass, float hair)
    {
        if (_checkedPass == pass)
            return _anchorPass;

        _checkedPass = pass;
        if (_anchorPass <= pass)
        {
            // A turn by a small angle moves a point at most its distance from the body's origin times that angle,
            // and the angle is about twice the gap between the two turns as quaternions (of either sign).
            var angle = 2 * MathF.Min((Body.Orientation - _anchorOrientation).Length(), (Body.Orientation + _anchorOrientation).Length());
            if ((Body.Position - _anchorPosition).Length() + (_reach * angle) <= hair)
                return _anchorPass;
        }

        var bounds = Bounds();
        (_anchorPosition, _anchorOrientation, _anchorPass) = (Body.Position, Body.Orientation, pass);
        _reach = MathF.Max((bounds.Max - Body.Position).Length(), (bounds.Min - Body.Position).Length());
        return pass;
    }

    /// <summary>Has every pair of the body searched again, as after a change of its shape or motion.</summary>
    public void Unsettle() => _anchorPass = int.MaxValue;

    /// <summary>Puts the entity where the body has gone.</summary>
    public void LeadEntity()
    {
        var rotation = Body.Orientation.ToEngine();
        Entity.Position = Body.Position.ToEngine();
        Entity.Rotation = rotation;
        _seen = Entity.ToWorldMatrix;

        // Under a parent scaled unevenly the entity's shape in the body's frame changes as it turns.
        if (Reshape(_seen, rotation))
            UpdateMass();
    }

    /// <summary>Whether the body stands square to the world's axes, so that its upright box is the shape of a box collider.</summary>
    public bool IsUpright => Body.Orientation is { X: 0, Y: 0, Z: 0 } or { W: 0 };

    /// <summary>The smallest upright box around the shapes, from their farthest points along each axis.</summary>
    public JBoundingBox TightBounds()
    {
        var (min, max) = (new JVector(float.MaxValue), new JVector(float.MinValue));
        foreach (var shape in _shapes)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var direction = JVector.Zero.With(axis, 1);
                min = min.With(axis, MathF.Min(min.At(axis), Farthest(shape, -direction).At(axis)));
                max = max.With(axis, MathF.Max(max.At(axis), Farthest(shape, direction).At(axis)));
            }
        }

        return new JBoundingBox(min, max);
    }

    public JBoundingBox Bounds()
    {
        if (_shapes.Count == 0)
            return new JBoundingBox(Body.Position, Body.Position);

        var box = _shapes[0].WorldBoundingBox;
        for (var i = 1; i < _shapes.Count; i++)
            JBoundingBox.CreateMerged(box, _shapes[i].WorldBoundingBox, out box);
        return box;
    }

    private JVector Farthest(ColliderShape shape, in JVector direction)
    {
        var inBody = JVector.ConjugatedTransform(direction, Body.Orientation);
        shape.SupportMap(inBody, out var point);
        return JVector.Transform(point, Body.Orientation) + Body.Position;
    }

    private void Place()
    {
        _seen = Entity.ToWorldMatrix;
        var rotation = Quaternion.Normalize(Entity.Rotation);
        var position = _seen.Translation.ToJitter();
        if (Body.Position != position)
            Body.Position = position;
        if (Body.Orientation.ToEngine() != rotation)
            Body.Orientation = rotation.ToJitter();
        if (Reshape(_seen, rotation))
            UpdateMass();
    }

    private bool Reshape(in Matrix4x4 placement, Quaternion rotation)
    {
        var changed = false;
        foreach (var shape in _shapes)
        {
            if (Reshape(shape, placement, rotation))
            {
                _physics.Refit(shape);
                Unsettle();
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>
    /// The entity's scale, and any skew that an unevenly scaled parent adds, become part of the shape: the body turns,
    /// and the shape is what is left of the entity's placement once that turn is taken out.
    /// </summary>
    private static bool Reshape(ColliderShape shape, in Matrix4x4 placement, Quaternion rotation)
    {
        var linear = placement with { M41 = 0, M42 = 0, M43 = 0 };
        var inBody = linear * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        var transformation = inBody.ToJitterLinear();
        var translation = Vector3.Transform(shape.Collider.LocalCentre, inBody).ToJitter();
        var scale = MathF.Max(1, MathF.Abs(inBody.GetDeterminant()));
        if (IsNear(shape.Transformation, transformation, ShapeTolerance * scale) && (shape.Translation - translation).Length() <= ShapeTolerance * scale)
            return false;

        shape.Transformation = transformation;
        shape.Translation = translation;
        return true;
    }

    private static bool IsNear(in JMatrix a, in JMatrix b, float tolerance) =>
        MathF.Abs(a.M11 - b.M11) <= tolerance && MathF.Abs(a.M12 - b.M12) <= tolerance && MathF.Abs(a.M13 - b.M13) <= tolerance
        && MathF.Abs(a.M21 - b.M21) <= tolerance && MathF.Abs(a.M22 - b.M22) <= tolerance && MathF.Abs(a.M23 - b.M23) <= tolerance
        && MathF.Abs(a.M31 - b.M31) <= tolerance && MathF.Abs(a.M32 - b.M32) <= tolerance && MathF.Abs(a.M33 - b.M33) <= tolerance;
}
