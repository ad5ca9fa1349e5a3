/*
 * Converts between vector sizes: XY drops z, WithZ supplies it.
 */
namespace Engine;

public static class Vectors
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
