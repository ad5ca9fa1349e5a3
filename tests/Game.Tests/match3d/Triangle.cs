/*
 * Turns a painted draw list back into triangles, so a test can ask what was drawn at a point. All
 * cuts the batches up in list order; Shows ties a triangle to a sprite, Covers tests a point and
 * AlphaAt reads the opacity there. The last two rest on the weights from Shares.
 */
namespace Game.Tests;

/// <summary>A triangle of the painted scene, with the texture it samples.</summary>
internal sealed record Triangle(DrawVertex[] Corners, Texture Texture)
{
    // A texture's pixels, read once for all the points sampled on it.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture, byte[]> Pixels = [];

    public static List<Triangle> All(DrawList list)
    {
        var vertices = list.Vertices.ToArray();
        return
        [
            .. from batch in list.Batches.ToArray()
               from corners in vertices.Skip(batch.FirstVertex).Take(batch.VertexCount).Chunk(3)
               select new Triangle(corners, batch.State.Texture),
        ];
    }

    public bool Shows(Sprite sprite)
    {
        // The mean of the corners lies inside the triangle's patch of texture, so a corner on a
        // border shared by two sprites does not decide.
        var uv = (Corners[0].Uv + Corners[1].Uv + Corners[2].Uv) / 3;
        return Texture == sprite.Texture && uv.X >= sprite.Uv.Min.X && uv.X <= sprite.Uv.Max.X && uv.Y >= sprite.Uv.Min.Y && uv.Y <= sprite.Uv.Max.Y;
    }

    public bool Covers(Vector2 point) => Shares(point) is { X: >= 0, Y: >= 0, Z: >= 0 };

    /// <summary>The texture's opacity under the point, as the painted triangle samples it.</summary>
    public float AlphaAt(Vector2 point)
    {
        var share = Shares(point);
        var uv = Corners[0].Uv * share.X + Corners[1].Uv * share.Y + Corners[2].Uv * share.Z;
        var pixels = Pixels.GetValue(Texture, texture => texture.LoadPixels());
        var (x, y) = ((int)(uv.X * Texture.Width), (int)(uv.Y * Texture.Height));
        // Four bytes a pixel, alpha last: at width 8, pixel (3, 2) reads byte 79.
        return pixels[(y * Texture.Width + x) * 4 + 3] / 255f;
    }

    /// <summary>
    /// Each corner's weight at the point, in corner order, summing to 1. For corners (0,0), (4,0),
    /// (0,4), point (1,1) gives 8, 4, 4 over 16: 0.5, 0.25, 0.25.
    /// </summary>
    private Vector3 Shares(Vector2 point)
    {
        var (a, b, c) = (Corners[0].Position, Corners[1].Position, Corners[2].Position);
        // Dividing by the signed area cancels the winding, so inside is non-negative either way
        // round.
        return new Vector3(Cross(point, b, c), Cross(a, point, c), Cross(a, b, point)) / Cross(a, b, c);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
