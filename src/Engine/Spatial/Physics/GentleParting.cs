using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Two moving bodies that overlap are pushed apart in proportion to how deep they are in each other, so toys dropped
/// into a box on top of one another would fly apart. Here the solver hears of no more than a shallow overlap, and a body
/// that was deep in another is held to a gentle speed, up and sideways, until it is free. A dent in a wall, or in a body
/// moved by code, is told as deeper than it is, so that it is pushed out within a sub-step; a heap settles on the floor
/// sooner so.
/// </summary>
internal sealed class GentleParting : INarrowPhaseFilter
{
    private readonly HashSet<JitterBodyKey> _deep = [];

    /// <summary>The deepest overlap between two moving bodies that the solver hears of.</summary>
    public float DeepestOverlap { get; set; } = 0.05f;

    /// <summary>
    /// From this depth on a body is held back: deeper than two bodies get into each other in a sub-step when they meet at
    /// speed, so that the fan's throws and knocks keep their pace.
    /// </summary>
    public float HoldDepth { get; set; } = 0.3f;

    /// <summary>How fast, in units a second, a body deep in another may move other than down.</summary>
    public float PartingSpeed { get; set; } = 3;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var (bodyA, bodyB) = (shapeA.RigidBody, shapeB.RigidBody);
        var (movesA, movesB) = (bodyA?.MotionType == MotionType.Dynamic, bodyB?.MotionType == MotionType.Dynamic);
        if (movesA && movesB)
        {
            if (penetration > HoldDepth)
            {
                _deep.Add(new JitterBodyKey(bodyA!));
                _deep.Add(new JitterBodyKey(bodyB!));
            }

            if (penetration > DeepestOverlap)
                Deepen(ref pointA, ref pointB, normal, ref penetration, DeepestOverlap);
        }
        else if (penetration > WallSlack)
        {
            Deepen(ref pointA, ref pointB, normal, ref penetration, WallSlack + ((penetration - WallSlack) * WallPush));
        }

        return true;
    }

    /// <summary>A dent in a wall shallower than this is left to the solver's usual pace.</summary>
    public float WallSlack { get; set; } = 0.02f;

    /// <summary>How many times its depth a dent in a wall is said to be, so that it is pushed out within a sub-step.</summary>
    public float WallPush { get; set; } = 4;

    private static void Deepen(ref JVector pointA, ref JVector pointB, in JVector normal, ref float penetration, float depth)
    {
        var half = normal * ((penetration - depth) / 2);
        pointA -= half;
        pointB += half;
        penetration = depth;
    }

    /// <summary>Whether the body was found deep in another since <see cref="Forget"/>.</summary>
    public bool IsDeep(JitterBody body) => _deep.Contains(new JitterBodyKey(body));

    /// <summary>
    /// Puts a body that was deep in another back within a gentle stride of where it was, other than down, and takes
    /// the same from its velocity.
    /// </summary>
    public void HoldBack(JitterBody body, in JVector before, float step)
    {
        var moved = body.Position - before;
        var across = new JVector(moved.X, Math.Max(moved.Y, 0), moved.Z);
        var stride = across.Length();
        var longest = PartingSpeed * step;
        if (stride <= longest)
            return;

        var keep = longest / stride;
        body.Position = before + new JVector(moved.X * keep, moved.Y > 0 ? moved.Y * keep : moved.Y, moved.Z * keep);
        var velocity = body.Velocity;
        var speed = new JVector(velocity.X, Math.Max(velocity.Y, 0), velocity.Z).Length();
        if (speed > PartingSpeed)
        {
            var slow = PartingSpeed / speed;
            body.Velocity = new JVector(velocity.X * slow, velocity.Y > 0 ? velocity.Y * slow : velocity.Y, velocity.Z * slow);
        }
    }

    public void Forget() => _deep.Clear();

    /// <summary>Bodies by identity.</summary>
    private readonly record struct JitterBodyKey(JitterBody Body)
    {
        public bool Equals(JitterBodyKey other) => ReferenceEquals(Body, other.Body);

        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Body);
    }
}
