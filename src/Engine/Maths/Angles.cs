namespace Engine;

/// <summary>Rotations in the screen's plane, in degrees.</summary>
public static class Angles
{
    public static Quaternion ToRotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>Where the rotation turns the x axis, from -180 to 180.</summary>
    public static float AboutZ(Quaternion rotation) => Of(Vector3.Transform(Vector3.UnitX, rotation).XY());

    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 ToDirection(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float Between(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
