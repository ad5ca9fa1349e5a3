namespace Engine;

/// <summary>A width for each side: a border, a margin or a padding.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;

    /// <summary>What is left of the box inside these edges.</summary>
    public Box Inside(Box box) => new(box.Min + new Vector2(Left, Bottom), box.Max - new Vector2(Right, Top));
}
