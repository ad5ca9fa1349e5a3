namespace Tamblor3D;

/// <summary>Angles and turns in the screen's plane.</summary>
public static class TLVectorUtil
{
    /// <summary>Turns a point anticlockwise about <paramref name="center"/> by <paramref name="angle"/> degrees.</summary>
    public static Vector3 RotateRound(Vector3 position, Vector3 center, float angle) =>
        center + Vector3.Transform(position - center, Matrix4x4.CreateRotationZ(float.DegreesToRadians(angle)));

    /// <summary>The direction of a point from the origin, in radians.</summary>
    public static float GetAngle(Vector2 point) => MathF.Atan2(point.Y, point.X);

    /// <summary>The degrees between two vectors; counted the long way round unless their cross product points up.</summary>
    public static float GetAngle(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to);
        var angle = float.RadiansToDegrees(MathF.Atan2(cross.Length(), Vector3.Dot(from, to)));
        return cross.Y > 0 ? angle : 360 - angle;
    }
}
