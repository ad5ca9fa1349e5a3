namespace Engine;

/// <summary>A half-line in three dimensions, its direction of length 1.</summary>
public readonly record struct Ray3
{
    public Ray3(Vector3 origin, Vector3 direction) => (Origin, Direction) = (origin, Vector3.Normalize(direction));

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>The distance at which the ray enters the box, 0 when it starts inside, or null when it misses.</summary>
    public float? Hit(Bounds3 box)
    {
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, direction) = (Origin[axis], Direction[axis]);
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < box.Min[axis] || origin > box.Max[axis])
                    return null;
                continue;
            }

            var (a, b) = ((box.Min[axis] - origin) / direction, (box.Max[axis] - origin) / direction);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
                return null;
        }

        return near;
    }

    /// <summary>The distance to a triangle, seen from either side, or null when the ray misses it.</summary>
    public float? Hit(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(Direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return null;

        var toOrigin = Origin - a;
        var u = Vector3.Dot(toOrigin, p) / determinant;
        var q = Vector3.Cross(toOrigin, ab);
        var v = Vector3.Dot(Direction, q) / determinant;
        var distance = Vector3.Dot(ac, q) / determinant;
        return u < 0 || v < 0 || u + v > 1 || distance < 0 ? null : distance;
    }

    /// <summary>The ray in the space that <paramref name="toSpace"/> leads into; distances there are not the same.</summary>
    public Ray3 Transformed(in Matrix4x4 toSpace) =>
        new(Vector3.Transform(Origin, toSpace), Vector3.TransformNormal(Direction, toSpace));
}
