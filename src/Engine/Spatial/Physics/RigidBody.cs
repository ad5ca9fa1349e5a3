using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its argument.</summary>
public enum ForceMode
{
    /// <summary>A push that lasts the next step, in mass × units per second squared.</summary>
    Force,

    /// <summary>The same without regard to mass.</summary>
    Acceleration,

    /// <summary>A knock, in mass × units per second: the velocity changes by it over the mass at once.</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>How hard the world tries not to let a fast body pass through a thin one.</summary>
public enum CollisionDetection
{
    /// <summary>Contacts are found where bodies are at the end of each sub-step.</summary>
    Discrete,

    /// <summary>Contacts are also found along the way; dearer.</summary>
    Continuous,
}

/// <summary>
/// Makes the entity a solid that falls, tumbles and is pushed, with the shape of its colliders. After each physics step the
/// entity takes the body's place; when code moves, turns, scales or re-parents the entity, the body follows it there,
/// keeping its velocity. A kinematic body moves only with its entity and pushes the others out of its way.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float? _touchingAngularDrag;
    private bool _isKinematic;
    private CollisionDetection _collisionDetection;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    [NotCloned]
    private Vector3 _pendingForce;

    // The library's share of speed lost in each sub-step, taken from the drags.
    [NotCloned]
    private float _linearDamping;

    [NotCloned]
    private float _airTurnDamping;

    [NotCloned]
    private float _touchingTurnDamping;

    [NotCloned]
    private PhysicsLink? _link;

    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            _link?.UpdateMass();
        }
    }

    /// <summary>How fast the body loses speed through the air, per second: 0 keeps it, 1 loses about half in a second.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _drag = value;
            ApplySettings();
        }
    }

    /// <summary>The same for turning.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _angularDrag = value;
            ApplySettings();
        }
    }

    /// <summary>
    /// The drag on turning while the body touches something; unset, the same as <see cref="AngularDrag"/>. A heavy drag
    /// that keeps a thrown body from tumbling also slows one that tips over an edge to a crawl, for seconds, and a
    /// heap does not sleep while any of it tips so; a lighter drag here lets it fall over and be done.
    /// </summary>
    public float? TouchingAngularDrag
    {
        get => _touchingAngularDrag;
        set
        {
            if (value is { } drag)
                ArgumentOutOfRangeException.ThrowIfNegative(drag);
            _touchingAngularDrag = value;
            ApplySettings();
        }
    }

    /// <summary>A kinematic body ignores gravity, forces and knocks, and goes only where its entity is put.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;

            _isKinematic = value;
            (_velocity, _angularVelocity) = (Vector3.Zero, Vector3.Zero);
            _link?.UpdateMotion();
        }
    }

    public CollisionDetection CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            ApplySettings();
        }
    }

    /// <summary>In world units per second. Always zero on a kinematic body.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body && !_isKinematic ? body.Velocity.ToEngine() : _velocity;
        set
        {
            if (_isKinematic)
                return;

            _velocity = value;
            if (Body is { } body)
                body.ApplyImpulse(((value - body.Velocity.ToEngine()) * body.Mass).ToJitter());
        }
    }

    /// <summary>In radians per second about world axes. Always zero on a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body && !_isKinematic ? body.AngularVelocity.ToEngine() : _angularVelocity;
        set
        {
            if (_isKinematic)
                return;

            _angularVelocity = value;
            if (Body is { } body)
            {
                // A sleeping body forgets a velocity it is given; a knock wakes it first.
                body.ApplyImpulse(Jitter2.LinearMath.JVector.Zero);
                body.AngularVelocity = value.ToJitter();
            }
        }
    }

    /// <summary>A body at rest long enough sleeps, and costs nothing, until something touches it.</summary>
    public bool IsSleeping => Body is not { } body || !body.IsActive;

    /// <summary>The library's body, for this component's own members: none may reach it while the solids step aside.</summary>
    internal JitterBody? Body
    {
        get
        {
            _link?.Reach();
            return _link?.Body;
        }
    }

    internal PhysicsLink? Link => _link;

    public void WakeUp() => Body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;

        switch (mode)
        {
            case ForceMode.Force:
                _pendingForce += force / _mass;
                break;
            case ForceMode.Acceleration:
                _pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }

        WakeUp();
    }

    protected override void OnEnable()
    {
        var physics = Services.Get<Physics>();
        _link = physics.LinkFor(Entity);
        _link.Adopt(this);
        if (!_isKinematic)
        {
            _link.Body.Velocity = _velocity.ToJitter();
            _link.Body.AngularVelocity = _angularVelocity.ToJitter();
        }
    }

    protected override void OnDisable()
    {
        if (_link is not { } link)
            return;

        if (!_isKinematic)
            (_velocity, _angularVelocity) = (link.Body.Velocity.ToEngine(), link.Body.AngularVelocity.ToEngine());
        _pendingForce = Vector3.Zero;
        _link = null;
        link.Release(this);
    }

    /// <summary>Settings that the library keeps on the body itself, brought up to date.</summary>
    internal void ApplySettings()
    {
        if (Body is not { } body)
            return;

        var step = Services.Get<Physics>().SubStepTime;
        (_linearDamping, _airTurnDamping) = (DampingPerStep(_drag, step), DampingPerStep(_angularDrag, step));
        _touchingTurnDamping = DampingPerStep(_touchingAngularDrag ?? _angularDrag, step);
        body.Damping = (_linearDamping, _airTurnDamping);
        body.EnableCcd = _collisionDetection == CollisionDetection.Continuous;
    }

    /// <summary>Sets the drag on turning for a sub-step, by whether the body touched anything in the one before.</summary>
    internal void DampTurning(JitterBody body, bool touching)
    {
        var turn = touching ? _touchingTurnDamping : _airTurnDamping;
        if (body.Damping.angular != turn)
            body.Damping = (_linearDamping, turn);
    }

    /// <summary>Forces collected since the last step, spent on this one.</summary>
    internal void SpendForces(JitterBody body, float step)
    {
        if (_pendingForce != Vector3.Zero)
            body.Velocity += (_pendingForce * step).ToJitter();
        _pendingForce = Vector3.Zero;
    }

    // Drag divides the velocity by 1 + drag × dt each step, which stays stable however strong the drag.
    private static float DampingPerStep(float drag, float step) => 1 - (1 / (1 + (drag * step)));
}
