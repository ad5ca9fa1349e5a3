namespace Engine;

/// <summary>One convex opening of a mask, anticlockwise in world units, and the texture that gives it its shape.</summary>
internal readonly record struct Pane(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Texture? Shape, Matrix3x2 WorldToUv)
{
    public const int Sides = 4;

    public Box Bounds { get; } =
        new(Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)), Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));

    public Vector2 this[int corner] => (corner % Sides) switch { 0 => A, 1 => B, 2 => C, _ => D };

    /// <summary>The part of the polygon in this pane. <paramref name="room"/> needs <see cref="RoomFor"/> corners.</summary>
    public ReadOnlySpan<Corner> Inside(ReadOnlySpan<Corner> polygon, Span<Corner> room)
    {
        var half = room.Length / 2;
        for (var side = 0; side < Sides; side++)
            polygon = Polygons.KeepLeft(polygon, this[side], this[side + 1], room.Slice(side % 2 * half, half));
        return polygon;
    }

    public static int RoomFor(ReadOnlySpan<Corner> polygon) => (polygon.Length + Sides) * 2;
}
