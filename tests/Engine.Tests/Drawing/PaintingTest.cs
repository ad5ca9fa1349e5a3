/*
 * Gives the drawing tests a world, short builders for sprites and images, and ways to measure what
 * was painted. Piece and Picture return drafts, which a test must place under an entity or canvas
 * before they are painted. PaintedArea and At each repaint the world through Paint, so they see
 * changes made since the last call, and both read the vertices in threes as triangles.
 */
namespace Engine.Tests;

/// <summary>A world to paint, and a way to read the draw list as a picture.</summary>
public abstract class PaintingTest : IDisposable
{
    /// <summary>
    /// Kept for the whole test, so that a second paint can reuse what the first one set up.
    /// </summary>
    private readonly ScenePainter _painter = new();

    /// <summary>One world unit square, with a rim of a fifth.</summary>
    protected static Sprite Square { get; } = new(new Texture("Square", 100, 100, () => [])) { Border = new Edges(20) };

    /// <summary>
    /// The layers are listed from back to front.
    /// </summary>
    protected World World { get; } = new(new WorldOptions { SortingLayers = ["Back", "Default", "Cover", "Top"] });

    public void Dispose() => World.Dispose();

    protected static Entity Piece(string name, int order = 0, string layer = "Default", MaskInteraction masking = MaskInteraction.None) =>
        Entity.Draft(name)
            .With(new SpriteRenderer { Sprite = Square, SortingLayer = layer, SortingOrder = order, MaskInteraction = masking });

    protected static Entity Picture(string name, float size = 100) =>
        Entity.Draft(name).With(new Image { Sprite = Square }).Sized(size, size);

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.002f, $"Expected {expected}, got {actual}");

    protected DrawList Paint()
    {
        var list = _painter.Paint(World, World.Screen.Height);
        // Turns a fault recorded by the world into a test failure instead of an incomplete
        // picture.
        World.Faults.ThrowIfAny();
        return list;
    }

    /// <summary>The area of all triangles, in square world units.</summary>
    protected float PaintedArea() =>
        Paint().Vertices.ToArray().Chunk(3).Sum(t => MathF.Abs(Cross(t[0].Position, t[1].Position, t[2].Position)) / 2);

    /// <summary>What is painted at a world point, back to front.</summary>
    protected List<DrawVertex> At(float x, float y)
    {
        // Each share is the part of the triangle's area opposite one corner. Dividing by the
        // signed whole makes mirrored triangles work too. A point exactly on an edge has a zero
        // share and is not found, so probe away from a quad's diagonals.
        var point = new Vector2(x, y);
        return
        [
            .. from corners in Paint().Vertices.ToArray().Chunk(3)
               let a = corners[0]
               let b = corners[1]
               let c = corners[2]
               let share = new Vector3(
                   Cross(point, b.Position, c.Position), Cross(a.Position, point, c.Position), Cross(a.Position, b.Position, point))
                   / Cross(a.Position, b.Position, c.Position)
               where share is { X: > 0, Y: > 0, Z: > 0 }
               select new DrawVertex(
                   point,
                   a.Uv * share.X + b.Uv * share.Y + c.Uv * share.Z,
                   a.Color,
                   a.Local * share.X + b.Local * share.Y + c.Local * share.Z,
                   a.MaskUv * share.X + b.MaskUv * share.Y + c.MaskUv * share.Z),
        ];
    }

    /// <summary>
    /// Twice the signed area: (0,0), (1,0), (0,1) gives 1, and the reverse order gives -1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
