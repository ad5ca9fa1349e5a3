namespace Harness;

/// <summary>Takes down where a drawable paints, in world units, without painting.</summary>
public sealed class PaintedOutline : Painter
{
    private Box? _box;

    public static Box Of(Drawable drawable)
    {
        var outline = new PaintedOutline { Transform = drawable.Entity.ToWorldMatrix2D };
        drawable.Draw(outline);
        return outline._box ?? default;
    }

    /// <summary>Whether a drawable shows: its entity is active, it runs, and its colour is not wholly clear.</summary>
    public static bool Shows(Drawable drawable) => drawable.Entity.ActiveInHierarchy && drawable.IsRunning && drawable.Color.A > 0;

    /// <summary>Where a part and all under it paint, in world units, of what shows.</summary>
    public static Box OfPart(Entity part) => part.AllInSubtree<Drawable>()
        .Where(Shows)
        .Select(Of)
        .Where(box => box.Area > 0)
        .Aggregate((a, b) => a.Union(b));

    public override void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false)
    {
        foreach (var corner in (ReadOnlySpan<Vertex>)[a, b, c, d])
        {
            var point = Vector2.Transform(corner.Position, Transform);
            _box = _box is { } box ? box.Union(new Box(point, point)) : new Box(point, point);
        }
    }
}
