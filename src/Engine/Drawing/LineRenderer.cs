namespace Engine;

/// <summary>A line through points in the entity's own space, its width and colour running from one end to the other.</summary>
public sealed class LineRenderer : Drawable
{
    public List<Vector3> Points { get; private set; } = [];

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>How finely the ends and corners are rounded; 0 leaves them square.</summary>
    public int CapVertices { get; set; }

    public override void Draw(Painter painter)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var along = (Points[i] - Points[i - 1]).XY();
            if (along == Vector2.Zero)
                continue;

            var heading = Angles.Of(along);
            var (left, right) = (heading + 90, heading - 90);
            painter.Quad(Texture.White, Rim(i - 1, right), Rim(i - 1, left), Rim(i, left), Rim(i, right));
            if (CapVertices == 0)
                continue;

            if (i == 1)
                Round(painter, 0, left);
            Round(painter, i, right);
        }
    }

    /// <summary>Half a disc, anticlockwise from the given direction. It also closes the gap at a corner.</summary>
    private void Round(Painter painter, int point, float from)
    {
        var step = 180f / (CapVertices + 1);
        var centre = Rim(point, from) with { Position = Points[point].XY() };
        for (var i = 0; i <= CapVertices; i++)
        {
            var next = Rim(point, from + (i + 1) * step);
            painter.Quad(Texture.White, centre, Rim(point, from + i * step), next, next);
        }
    }

    private Vertex Rim(int point, float direction)
    {
        var t = point / (Points.Count - 1f);
        var position = Points[point].XY() + Angles.ToDirection(direction) * float.Lerp(StartWidth, EndWidth, t) / 2;
        return new Vertex(position, default, Color * Color.Lerp(StartColor, EndColor, t));
    }
}
