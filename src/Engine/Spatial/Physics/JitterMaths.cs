using Jitter2.LinearMath;

namespace Engine;

/// <summary>Between the engine's numbers and the physics library's, which stay behind this folder.</summary>
internal static class JitterMaths
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The library maps column vectors (M × v) where the engine maps row vectors (v × M), so the same linear map is
    /// the transposed matrix. Translation is dropped.
    /// </summary>
    public static JMatrix ToJitterLinear(this in Matrix4x4 m) => new(
        m.M11, m.M21, m.M31,
        m.M12, m.M22, m.M32,
        m.M13, m.M23, m.M33);

    /// <summary>One coordinate: 0 for x, 1 for y, 2 for z.</summary>
    public static float At(this in JVector v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    public static JVector With(this in JVector v, int axis, float value) => axis switch
    {
        0 => new JVector(value, v.Y, v.Z),
        1 => new JVector(v.X, value, v.Z),
        _ => new JVector(v.X, v.Y, value),
    };

    public static Bounds3 ToEngine(this in JBoundingBox box) => new(box.Min.ToEngine(), box.Max.ToEngine());

    public static JBoundingBox ToJitter(this Bounds3 box) => new(box.Min.ToJitter(), box.Max.ToJitter());
}
