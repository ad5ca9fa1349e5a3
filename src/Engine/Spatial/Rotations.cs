namespace Engine;

/// <summary>
/// Rotations in three dimensions, in degrees. Euler angles turn about z first, then x, then y, each counter-clockwise
/// seen from the positive end of its axis.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>How far the rotation turns, from 0 to 180, about <paramref name="axis"/> (x when it does not turn).</summary>
    public static float ToAngleAxis(Quaternion rotation, out Vector3 axis)
    {
        var q = Quaternion.Normalize(rotation);
        if (q.W < 0)
            q = -q;
        var sin = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z);
        axis = sin < 1e-6f ? Vector3.UnitX : new Vector3(q.X, q.Y, q.Z) / sin;
        return float.RadiansToDegrees(2 * MathF.Atan2(sin, q.W));
    }

    /// <summary>The smallest turn that takes one rotation to the other, from 0 to 180.</summary>
    public static float Between(Quaternion from, Quaternion to) => ToAngleAxis(Quaternion.Conjugate(from) * to, out _);

    /// <summary>The rotation that points local -z along <paramref name="forward"/> with local y as near <paramref name="up"/> as it goes.</summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var back = Vector3.Normalize(-forward);
        var right = Vector3.Cross(up, back);
        if (right.LengthSquared() < 1e-10f)
            right = Vector3.Cross(MathF.Abs(back.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, back);
        right = Vector3.Normalize(right);
        var top = Vector3.Cross(back, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0, top.X, top.Y, top.Z, 0, back.X, back.Y, back.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Where the rotation points the local -z axis, which is forward for cameras and lights.</summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(-Vector3.UnitZ, rotation);
}
