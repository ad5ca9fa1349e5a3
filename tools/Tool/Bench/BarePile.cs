using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Tool.Bench;

/// <summary>
/// The bench's pile again, in a world of the physics library alone: the same walls and toys, masses, drags, friction,
/// sleep and solver settings, from the same start, stepped as many sub-steps a frame, but with none of the game's own
/// work round the library's step (no entities to follow or lead, no sieve of pairs, no parting of deep contacts, no wall
/// guard, no fence, no drag that changes with touch: each toy turns against its drag in touch throughout). A toy's hull
/// has the corners that the game's has, but is the library's own point cloud, which weighs them one at a time, where the
/// game's own hull shape weighs eight at once. What the game's step costs over this one is what its layer costs, its
/// faster hulls among it.
/// </summary>
internal sealed class BarePile : IDisposable
{
    private readonly JitterWorld _world = new();
    private readonly List<JitterBody> _toys = [];
    private readonly int _subSteps;

    /// <summary>Copies every solid under <paramref name="roots"/> as it stands now, in the order the game made them.</summary>
    public BarePile(Physics physics, params Entity[] roots)
    {
        _subSteps = physics.SubSteps;
        _world.AllowDeactivation = true;
        _world.SolveMode = SolveMode.Deterministic;
        _world.SolverIterations = (physics.SolverIterations, _world.SolverIterations.relaxation);
        _world.Gravity = Jitter(physics.Gravity);
        var hulls = new Dictionary<Mesh, JVector[]>();
        foreach (var root in roots)
            Copy(root);

        void Copy(Entity entity)
        {
            if (entity.Get<Collider>() is { } collider)
                Add(entity, collider);
            foreach (var child in entity.Children)
                Copy(child);
        }

        void Add(Entity entity, Collider collider)
        {
            var body = _world.CreateRigidBody();
            var rotation = Quaternion.Normalize(entity.Rotation);
            (body.Friction, body.DeactivationTime) = (physics.Friction, physics.SleepTime);
            body.DeactivationThreshold = (physics.SleepSpeed, physics.SleepSpeed);
            body.Orientation = new JQuaternion(rotation.X, rotation.Y, rotation.Z, rotation.W);
            switch (collider)
            {
                case BoxCollider box:
                    body.Position = Jitter(entity.Position + Vector3.Transform(box.Centre, rotation));
                    body.AddShape(new BoxShape(Jitter(box.Size)), MassInertiaUpdateMode.Preserve);
                    break;
                case MeshCollider { Mesh: { } mesh }:
                    body.Position = Jitter(entity.Position);
                    body.AddShape(new PointCloudShape(HullOf(mesh)), MassInertiaUpdateMode.Preserve);
                    break;
                default:
                    throw new InvalidOperationException($"The bare pile has no copy of the collider on '{entity.Path}'.");
            }

            if (entity.Get<Engine.RigidBody>() is { IsKinematic: false } solid)
            {
                var step = Physics.StepTime / _subSteps;
                body.MotionType = MotionType.Dynamic;
                body.SetMassInertia(solid.Mass);
                body.Damping = (DampingPerStep(solid.Drag, step), DampingPerStep(solid.TouchingAngularDrag ?? solid.AngularDrag, step));
                _toys.Add(body);
            }
            else
            {
                body.MotionType = MotionType.Static;
            }
        }

        // The game's sampling of a mesh's corners into a hull of a few dozen, copied, as the game keeps it to itself.
        JVector[] HullOf(Mesh mesh)
        {
            if (hulls.TryGetValue(mesh, out var hull))
                return hull;

            var corners = new HashSet<JVector>();
            foreach (ref readonly var vertex in mesh.Vertices)
                corners.Add(Jitter(vertex.Position));
            hull = corners.Count <= 64 ? [.. corners] : [.. ShapeHelper.SampleHull([.. corners], 3)];
            hulls.Add(mesh, hull);
            return hull;
        }
    }

    public int AwakeBodyCount => _toys.Count(body => body.IsActive);

    /// <summary>One frame of the library's steps, and how long they took.</summary>
    public TimeSpan Step()
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < _subSteps; i++)
            _world.Step(Physics.StepTime / _subSteps, multiThread: false);
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose() => _world.Dispose();

    private static JVector Jitter(Vector3 v) => new(v.X, v.Y, v.Z);

    // The game's drag as a damping for each sub-step, copied, as the game keeps it to itself.
    private static float DampingPerStep(float drag, float step) => 1 - (1 / (1 + (drag * step)));
}
