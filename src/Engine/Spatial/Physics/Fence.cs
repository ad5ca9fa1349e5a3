using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The last word on a box's walls: a moving body below this entity whose middle goes further than <see cref="Slack"/>
/// past <see cref="Inside"/> is put back inside, touching the side it went out by, and loses its speed that way. The
/// solver keeps a pile in its box on its own nearly always; a body squeezed through where two walls meet is the case
/// that this catches, and <see cref="Returns"/> counts them. Kinematic bodies go where they are put.
/// </summary>
public sealed class Fence : Component
{
    private Bounds3 _inside;
    private float _slack = 0.5f;

    [NotCloned]
    private int _returns;

    [NotCloned]
    private Matrix4x4 _toLocal;

    [NotCloned]
    private Matrix4x4 _toWorld;

    [NotCloned]
    private bool _isPlaced;

    /// <summary>The room inside the walls, in this entity's own space.</summary>
    public Bounds3 Inside
    {
        get => _inside;
        set
        {
            if (value.Min.X > value.Max.X || value.Min.Y > value.Max.Y || value.Min.Z > value.Max.Z)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The inside of a fence has its corners the wrong way round.");
            _inside = value;
        }
    }

    /// <summary>How far, in this entity's units, a body's middle may go into a wall before it is brought back: a hard knock dents a wall for a moment.</summary>
    public float Slack
    {
        get => _slack;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _slack = value;
        }
    }

    /// <summary>How many times a body has been brought back inside since the fence was made.</summary>
    public int Returns => _returns;

    protected override void OnEnable() => Services.Get<Physics>().AddFence(this);

    protected override void OnDisable() => Services.Get<Physics>().RemoveFence(this);

    /// <summary>Takes the entity's placement for the step under way; false when it is flattened and has no inside.</summary>
    internal bool Place()
    {
        _toWorld = Entity.ToWorldMatrix;
        _isPlaced = Matrix4x4.Invert(_toWorld, out _toLocal);
        return _isPlaced;
    }

    /// <summary>Brings a body back when its middle is out of reach; whether it did.</summary>
    internal bool Keep(PhysicsLink link)
    {
        if (!_isPlaced)
            return false;

        var body = link.Body;
        var centre = Vector3.Transform(body.Position.ToEngine(), _toLocal);
        var reach = new Vector3(_slack);
        if (Vector3.Clamp(centre, _inside.Min - reach, _inside.Max + reach) == centre)
            return false;

        // The body's upright box, seen from here: the middle and the half size along each of this entity's axes.
        var box = link.Bounds();
        var half = Vector3.Transform((box.Max - box.Min).ToEngine() / 2, Abs(_toLocal));
        var middle = Vector3.Transform(((box.Min + box.Max) * 0.5f).ToEngine(), _toLocal);
        var (low, high) = (_inside.Min + half, _inside.Max - half);
        var fitted = Vector3.Clamp(middle, Vector3.Min(low, _inside.Centre), Vector3.Max(high, _inside.Centre));

        var velocity = Vector3.TransformNormal(body.Velocity.ToEngine(), _toLocal);
        for (var axis = 0; axis < 3; axis++)
        {
            // Whichever way it was brought, the way it went out is the other.
            if (fitted[axis] > middle[axis])
                velocity[axis] = MathF.Max(velocity[axis], 0);
            else if (fitted[axis] < middle[axis])
                velocity[axis] = MathF.Min(velocity[axis], 0);
        }

        body.Position += Vector3.TransformNormal(fitted - middle, _toWorld).ToJitter();
        body.Velocity = Vector3.TransformNormal(velocity, _toWorld).ToJitter();
        _returns++;
        return true;
    }

    private static Matrix4x4 Abs(in Matrix4x4 m) => new(
        MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13), 0,
        MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23), 0,
        MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33), 0,
        0, 0, 0, 1);
}
