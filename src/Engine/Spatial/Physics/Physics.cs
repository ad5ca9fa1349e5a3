using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Engine;

/// <summary>What a ray met first.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Entity Entity => Collider.Entity;
}

/// <summary>
/// The world's solids: <see cref="RigidBody"/> and <see cref="Collider"/> components live in it. It takes one fixed step
/// of 1/60 s in every frame, after the tweens and before the rigs, on one thread at a time, so that the same start and
/// the same input give the same pile every time. Where the frame has work to do meanwhile (see <see cref="World.Step"/>),
/// the sub-steps, which touch only the bodies, are taken on a thread of their own while the world's thread does it.
/// </summary>
public sealed class Physics : IDisposable
{
    public const float StepTime = World.FrameTime;

    /// <summary>Every layer, for <see cref="Raycast"/>.</summary>
    public const int AllLayers = ~0;

    private readonly JitterWorld _world = new();
    private readonly WallGuard _walls = new();
    private readonly GentleParting _parting = new();
    private readonly PairSieve _sieve = new();
    private readonly Dictionary<Entity, PhysicsLink> _links = [];
    private readonly List<PhysicsLink> _order = [];
    private readonly Dictionary<Mesh, RigidBodyShape> _hulls = [];
    private readonly List<IDynamicTreeProxy> _nearby = [];
    private readonly List<Fence> _fences = [];
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly World _owner = World.Current;
    private readonly Action _takeSubSteps;
    private StepThread? _stepThread;
    private TimeSpan _subStepsTime;
    private int _rayLayers;
    private int _subSteps = 1;

    public Physics()
    {
        SubSteps = 2;
        SolverIterations = 6;
        _world.AllowDeactivation = true;
        _world.NarrowPhaseFilter = _parting;
        _world.BroadPhaseFilter = _sieve;

        // The broad phase finds contacts in the order of a hash whose seed differs in every process; the default solver
        // takes them in that order, so the same start would settle differently from one run to the next.
        _world.SolveMode = SolveMode.Deterministic;
        _rayFilter = proxy => proxy is ColliderShape shape && (_rayLayers & (1 << shape.Collider.Layer)) != 0;
        _takeSubSteps = TakeSubSteps;
        _owner.Every(FramePhase.Physics, Step);
    }

    /// <summary>The pull on every body that uses gravity, in world units per second squared; it may change at any time.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToEngine();
        set
        {
            Reach();
            _world.Gravity = value.ToJitter();
        }
    }

    /// <summary>
    /// Steps within the step: more keep a deep pile from sagging and a fast body from slipping into a wall, and cost as
    /// much again each.
    /// </summary>
    public int SubSteps
    {
        get => _subSteps;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _subSteps = value;
            foreach (var link in _order)
                link.Owner?.ApplySettings();
        }
    }

    /// <summary>The length of one sub-step.</summary>
    internal float SubStepTime => StepTime / _subSteps;

    /// <summary>Passes of the contact solver in each sub-step: more bring a high heap to rest sooner.</summary>
    public int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (value, _world.SolverIterations.relaxation);
    }

    /// <summary>Sliding friction between every two solids.</summary>
    public float Friction { get; init; } = 0.3f;

    /// <summary>
    /// How still, in units or radians per second, and for how long, a heap must be before it sleeps. A heap sleeps only
    /// when all of it is that still at once; toys turning against their heavy drag ease over far slower than they fall,
    /// so a threshold much below this keeps a big heap awake for seconds while one of them creeps or trembles.
    /// </summary>
    public float SleepSpeed { get; init; } = 0.5f;

    public TimeSpan SleepTime { get; init; } = TimeSpan.FromSeconds(0.5);

    public int AwakeBodyCount
    {
        get
        {
            Reach();
            return _order.Count(link => link.Leads && link.Body.IsActive);
        }
    }

    /// <summary>How long the last step took on this machine.</summary>
    public TimeSpan LastStepTime { get; private set; }

    /// <summary>
    /// The nearest enabled collider on one of <paramref name="layers"/> that the ray from <paramref name="origin"/> meets
    /// within <paramref name="maxDistance"/>. A ray that starts inside a collider meets it at once.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layers = AllLayers)
    {
        Reach();
        hit = default;
        if (direction == Vector3.Zero || maxDistance <= 0)
            return false;

        direction = Vector3.Normalize(direction);
        _rayLayers = layers;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), _rayFilter, null, out var proxy, out var normal, out var distance)
            : _world.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, _rayFilter, null, out proxy, out normal, out distance);
        if (!found || proxy is not ColliderShape shape)
            return false;

        hit = new RaycastHit(shape.Collider, origin + (direction * distance), normal.ToEngine(), distance);
        return true;
    }

    public void Dispose()
    {
        _stepThread?.Dispose();
        _world.Dispose();
    }

    internal PhysicsLink LinkFor(Entity entity)
    {
        Reach();
        if (_links.TryGetValue(entity, out var link))
            return link;

        link = new PhysicsLink(this, entity, _world.CreateRigidBody());
        _links.Add(entity, link);
        _order.Add(link);
        return link;
    }

    internal void AddFence(Fence fence) => _fences.Add(fence);

    internal void RemoveFence(Fence fence) => _fences.Remove(fence);

    internal void AddShape(ColliderShape shape)
    {
        Reach();
        shape.Link.Add(shape);
    }

    internal void RemoveShape(ColliderShape shape)
    {
        Reach();
        shape.Link.Remove(shape);
    }

    /// <summary>Lets go of a link with nothing left on it.</summary>
    internal void Forget(PhysicsLink link)
    {
        if (!link.IsEmpty || !_links.Remove(link.Entity))
            return;

        _order.Remove(link);
        _world.Remove(link.Body);
    }

    /// <summary>Wakes the bodies that may lean on what was in this box, so that nothing hangs in the air where it went.</summary>
    internal void WakeAround(in JBoundingBox box)
    {
        const float margin = 0.25f;
        var around = new JBoundingBox(box.Min - new JVector(margin), box.Max + new JVector(margin));
        _nearby.Clear();
        _world.DynamicTree.Query(_nearby, around);
        foreach (var proxy in _nearby)
        {
            if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } body })
                body.SetActivationState(true);
        }
    }

    /// <summary>Tells the broad phase that a shape has a new size.</summary>
    internal void Refit(ColliderShape shape)
    {
        if (shape.RigidBody is not null)
            _world.DynamicTree.Update(shape);
    }

    /// <summary>The hull of a mesh, shared by every collider of that mesh.</summary>
    internal RigidBodyShape HullOf(Mesh mesh)
    {
        if (_hulls.TryGetValue(mesh, out var hull))
            return hull;

        var corners = new HashSet<JVector>();
        foreach (ref readonly var vertex in mesh.Vertices)
            corners.Add(vertex.Position.ToJitter());
        try
        {
            hull = new HullShape(ReduceHull([.. corners]));
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            throw new ArgumentException($"Mesh '{mesh.Name}' is flat or empty, so it cannot be a solid.", failure);
        }

        _hulls.Add(mesh, hull);
        return hull;
    }

    // The support of a hull is a walk over its corners: a few dozen on the outside serve as well as hundreds.
    private static JVector[] ReduceHull(JVector[] corners)
    {
        const int enough = 64;
        return corners.Length <= enough ? corners : [.. ShapeHelper.SampleHull(corners, 3)];
    }

    private void NoteBefore()
    {
        for (var i = 0; i < _order.Count; i++)
        {
            var link = _order[i];
            link.NoteBefore();
            if (link is { Leads: true, IsAwake: true, Owner: { } owner })
                owner.DampTurning(link.Body, link.Body.Contacts.Count > 0);
        }
    }

    private void AfterSubStep()
    {
        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i] is { Leads: true } link && _parting.IsDeep(link.Body))
                _parting.HoldBack(link.Body, link.Before, SubStepTime);
        }

        _parting.Forget();
        _walls.Guard(_order);
    }

    private void Step()
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < _order.Count; i++)
            _order[i].FollowEntity();
        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i] is { Leads: true, Owner: { } owner } link)
                owner.SpendForces(link.Body, StepTime);
        }

        var taken = Stopwatch.GetElapsedTime(start);
        if (_owner.TakeMeanwhile() is { } meanwhile)
        {
            _stepThread ??= new StepThread(_owner, _takeSubSteps);
            _stepThread.Run(meanwhile);
        }
        else
        {
            TakeSubSteps();
        }

        start = Stopwatch.GetTimestamp();
        KeepInFences();
        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i] is not { Leads: true } link)
                continue;

            if (link.Body.IsActive)
                link.LeadEntity();
            else
                Settle(link.Body);
        }

        LastStepTime = taken + _subStepsTime + Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Throws when the sub-steps are under way on their own thread and this is another: the work done meanwhile must read and
    /// change none of the bodies, which are then half-way through a step. Every way to them from outside the step asks here.
    /// </summary>
    /// <exception cref="InvalidOperationException">A body is reached while the solids step.</exception>
    internal void Reach()
    {
        if (_stepThread is { IsStepping: true, IsCurrent: false })
            throw new InvalidOperationException("A body was reached while the solids take their step on a thread of their own.");
    }

    /// <summary>The step's sub-steps, which read and move the bodies alone, not their entities.</summary>
    private void TakeSubSteps()
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < _subSteps; i++)
        {
            NoteBefore();

            // A full set of contact points for every touching pair costs a third of a sub-step; the first sub-step of a
            // frame finds them, and the others keep the set up to date from each pair's deepest point, searching only
            // the pairs of bodies that have moved.
            _world.EnableAuxiliaryContactPoints = i == 0;
            _sieve.NextPass(trustKept: i > 0);
            _world.Step(SubStepTime, multiThread: false);
            AfterSubStep();
        }

        _subStepsTime = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// A heap is put to sleep while its bodies still creep a little; they lie still from then on, and so wake with no
    /// speed of their own rather than the creep that they had.
    /// </summary>
    private static void Settle(Jitter2.Dynamics.RigidBody body)
    {
        if (body.Velocity != JVector.Zero)
            body.Velocity = JVector.Zero;
        if (body.AngularVelocity != JVector.Zero)
            body.AngularVelocity = JVector.Zero;
    }

    private void KeepInFences()
    {
        foreach (var fence in _fences)
        {
            if (!fence.Place())
                continue;

            for (var i = 0; i < _order.Count; i++)
            {
                if (_order[i] is { Leads: true, Body.IsActive: true } link && link.Entity.IsWithin(fence.Entity))
                    fence.Keep(link);
            }
        }
    }
}
