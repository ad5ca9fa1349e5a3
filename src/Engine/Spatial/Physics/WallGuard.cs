using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Contacts are found once a sub-step, so a fast body can travel a good way into a wall before the solver hears of it,
/// and is seen there for a frame; the bottom of a deep heap sinks into the floor a little too. After each sub-step this
/// puts a moving body that has gone deeper than a sliver into an upright box standing still back on the near side of
/// it, and takes away its speed into the box.
/// </summary>
internal sealed class WallGuard
{
    /// <summary>How deep a body may stay, so that it keeps touching what it hit.</summary>
    private const float Slack = 0.04f;

    private readonly List<(JBoundingBox Box, PhysicsLink Link)> _walls = [];

    public void Guard(List<PhysicsLink> links)
    {
        _walls.Clear();
        foreach (var link in links)
        {
            if (link.Owner is null && link.IsUpright && link.Bounds() is var box && box.Max != box.Min)
                _walls.Add((link.TightBounds(), link));
        }

        if (_walls.Count == 0)
            return;

        foreach (var link in links)
        {
            if (!link.Leads || link.Body is not { IsActive: true } body)
                continue;

            // The broad phase's loose box is at hand; the tight one costs a walk over the hull.
            var loose = link.Bounds();
            JBoundingBox? tight = null;
            foreach (var (wall, _) in _walls)
            {
                if (!Overlaps(loose, wall))
                    continue;

                var bounds = tight ??= link.TightBounds();
                if (Overlaps(bounds, wall))
                {
                    PushOut(body, ref bounds, wall);
                    tight = bounds;
                }
            }
        }
    }

    private static bool Overlaps(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y && a.Min.Z < b.Max.Z && a.Max.Z > b.Min.Z;

    private static void PushOut(JitterBody body, ref JBoundingBox bounds, in JBoundingBox wall)
    {
        // The way out is along the axis of least overlap, towards the side that the body's middle is on.
        var (axis, depth, sign) = (0, float.MaxValue, 1f);
        for (var i = 0; i < 3; i++)
        {
            var below = bounds.Max.At(i) - wall.Min.At(i);
            var above = wall.Max.At(i) - bounds.Min.At(i);
            var (overlap, way) = below < above ? (below, -1f) : (above, 1f);
            if (overlap < depth)
                (axis, depth, sign) = (i, overlap, way);
        }

        if (depth <= Slack)
            return;

        var shift = JVector.Zero.With(axis, sign * (depth - Slack));
        body.Position += shift;
        bounds = new JBoundingBox(bounds.Min + shift, bounds.Max + shift);
        var velocity = body.Velocity;
        if (velocity.At(axis) * sign < 0)
            body.Velocity = velocity.With(axis, 0);
    }
}
