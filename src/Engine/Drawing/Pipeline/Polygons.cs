namespace Engine;

/// <summary>A polygon's corner in world units, with its premultiplied colour.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector4 Color);

/// <summary>Geometry on convex polygons.</summary>
internal static class Polygons
{
    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A quad's area, positive when its corners go anticlockwise.</summary>
    public static float Area(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => Cross(c - a, d - b) / 2;

    public static Box BoundsOf(ReadOnlySpan<Corner> polygon)
    {
        var (min, max) = (polygon[0].Position, polygon[0].Position);
        foreach (ref readonly var corner in polygon[1..])
            (min, max) = (Vector2.MinNative(min, corner.Position), Vector2.MaxNative(max, corner.Position));
        return new Box(min, max);
    }

    /// <summary>The part of the polygon to the left of a line, in <paramref name="room"/>, which needs one corner more.</summary>
    public static Span<Corner> KeepLeft(ReadOnlySpan<Corner> polygon, Vector2 from, Vector2 to, Span<Corner> room)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (sideA, sideB) = (Cross(to - from, a.Position - from), Cross(to - from, b.Position - from));

            // Rounding can make a sliver cross the line more than twice; its extra corners have no area to lose.
            if (sideA >= 0 && count < room.Length)
                room[count++] = a;
            if (MathF.Sign(sideA) * MathF.Sign(sideB) < 0 && count < room.Length)
                room[count++] = Between(a, b, sideA / (sideA - sideB));
        }

        return room[..(count < 3 ? 0 : count)];
    }

    private static Corner Between(in Corner a, in Corner b, float t) =>
        new(a.Position + (b.Position - a.Position) * t, a.Uv + (b.Uv - a.Uv) * t, a.Color + (b.Color - a.Color) * t);
}
