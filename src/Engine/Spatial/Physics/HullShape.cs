using System.Runtime.Intrinsics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The convex hull of a few dozen corners. Finding contacts asks a hull for its farthest corner along a direction many
/// times for every touching pair, and that is most of a step's work; here the corners are kept as rows of x, y and z and
/// eight are weighed at once. Mass, inertia and bounds are those of the library's own point cloud, and a tie goes to the
/// corner that comes first, as in a plain loop.
/// </summary>
internal sealed class HullShape : RigidBodyShape
{
    private const int Lanes = 8;

    private readonly PointCloudShape _cloud;
    private readonly JVector[] _corners;
    private readonly float[] _x;
    private readonly float[] _y;
    private readonly float[] _z;

    public HullShape(JVector[] corners)
    {
        _cloud = new PointCloudShape(corners);
        _corners = corners;

        // Padded with the first corner, which cannot change which corner is farthest.
        var length = (corners.Length + Lanes - 1) / Lanes * Lanes;
        (_x, _y, _z) = (new float[length], new float[length], new float[length]);
        for (var i = 0; i < length; i++)
        {
            var corner = corners[i < corners.Length ? i : 0];
            (_x[i], _y[i], _z[i]) = (corner.X, corner.Y, corner.Z);
        }

    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        result = _corners[Farthest(direction)] + _cloud.Shift;
    }

    public override void GetCenter(out JVector point) => _cloud.GetCenter(out point);

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        _cloud.CalculateMassInertia(out inertia, out com, out mass);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        _cloud.CalculateBoundingBox(orientation, position, out box);

    private int Farthest(in JVector direction)
    {
        if (!Vector256.IsHardwareAccelerated)
            return FarthestOneByOne(direction);

        var (dx, dy, dz) = (Vector256.Create(direction.X), Vector256.Create(direction.Y), Vector256.Create(direction.Z));
        var best = Vector256.Create(float.NegativeInfinity);
        var bestIndex = Vector256<int>.Zero;
        var index = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var step = Vector256.Create(Lanes);
        for (var i = 0; i < _x.Length; i += Lanes)
        {
            var dot = (Vector256.Create(_x.AsSpan(i, Lanes)) * dx) + (Vector256.Create(_y.AsSpan(i, Lanes)) * dy) + (Vector256.Create(_z.AsSpan(i, Lanes)) * dz);
            var further = Vector256.GreaterThan(dot, best);
            best = Vector256.ConditionalSelect(further, dot, best);
            bestIndex = Vector256.ConditionalSelect(further.AsInt32(), index, bestIndex);
            index += step;
        }

        var (most, at) = (best.GetElement(0), bestIndex.GetElement(0));
        for (var lane = 1; lane < Lanes; lane++)
        {
            var (value, where) = (best.GetElement(lane), bestIndex.GetElement(lane));
            if (value > most || (value == most && where < at))
                (most, at) = (value, where);
        }

        return at;
    }

    private int FarthestOneByOne(in JVector direction)
    {
        var (most, at) = (float.NegativeInfinity, 0);
        for (var i = 0; i < _corners.Length; i++)
        {
            var dot = (_x[i] * direction.X) + (_y[i] * direction.Y) + (_z[i] * direction.Z);
            if (dot > most)
                (most, at) = (dot, i);
        }

        return at;
    }
}
