namespace Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Box(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>A box of that size whose <paramref name="pivot"/> lies on the origin.</summary>
    public static Box Around(Vector2 size, Vector2 pivot) => new(-size * pivot, size - size * pivot);

    /// <summary>The point that lies the given fractions across and up.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(Box other) => !Intersect(other).IsEmpty;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box Grown(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>The same box moved by <paramref name="offset"/>.</summary>
    public Box Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The box's area; none for an empty box.</summary>
    public float Area => IsEmpty ? 0 : Width * Height;

    /// <summary>The smallest upright box around this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        var centre = Vector2.Transform(Centre, matrix);
        return new Box(centre - reach, centre + reach);
    }
}
