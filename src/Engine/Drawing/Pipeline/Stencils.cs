/*
 * Records the quads that masks paint as convex panes in world units, against which other geometry
 * is cut. Trace must run after the order is collected; it sets the transform for each mask, lets
 * it outline itself through Quad, and stores which run of the shared pane list it filled. The runs
 * are looked up by the mask's index in the order.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The openings of a frame's masks, found by having each mask paint itself here.</summary>
internal sealed class Stencils : Painter
{
    private readonly List<Pane> _panes = [];
    private readonly List<Range> _ofClippers = [];
    private readonly List<Range> _ofSpriteMasks = [];

    public ReadOnlySpan<Pane> OfClipper(int index) => CollectionsMarshal.AsSpan(_panes)[_ofClippers[index]];

    public ReadOnlySpan<Pane> OfSpriteMask(int index) => CollectionsMarshal.AsSpan(_panes)[_ofSpriteMasks[index]];

    public void Trace(DrawOrder order)
    {
        _panes.Clear();
        _ofClippers.Clear();
        _ofSpriteMasks.Clear();
        foreach (var (clipper, _) in order.Clippers)
        {
            var first = Begin(clipper);
            clipper.Outline(this);
            // The range is added even when empty, so that indices keep matching the order's.
            _ofClippers.Add(first.._panes.Count);
        }

        foreach (var mask in order.SpriteMasks)
        {
            var first = Begin(mask);
            mask.Outline(this);
            _ofSpriteMasks.Add(first.._panes.Count);
        }
    }

    public override void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false)
    {
        var (p, q, r, s) = (ToWorld(a), ToWorld(b), ToWorld(c), ToWorld(d));
        // A quad whose first three corners lie on one line has no inverse and opens nothing.
        if (!Matrix3x2.Invert(Basis(p, q, r), out var fromWorld) || !float.IsFinite(fromWorld.GetDeterminant()))
            return;

        // Without a shape the pane cuts by its edges alone.
        var shape = texture == Texture.White || texture.IsOpaque ? null : texture;
        // Goes from world to the quad's own axes, then to texture coordinates; the first three
        // corners settle both steps.
        var toUv = fromWorld * Basis(a.Uv, b.Uv, c.Uv);
        // Clockwise corners are reversed, since cutting keeps what is left of each side. The
        // mapping depends on position, not corner order, so it still holds.
        _panes.Add(Polygons.Area(p, q, r, s) > 0 ? new Pane(p, q, r, s, shape, toUv) : new Pane(s, r, q, p, shape, toUv));
    }

    private static Matrix3x2 Basis(Vector2 origin, Vector2 x, Vector2 y) =>
        new(x.X - origin.X, x.Y - origin.Y, y.X - origin.X, y.Y - origin.Y, origin.X, origin.Y);

    private Vector2 ToWorld(in Vertex vertex) => Vector2.Transform(vertex.Position, Transform);

    private int Begin(Component mask)
    {
        Transform = mask.Entity.ToWorldMatrix2D;
        return _panes.Count;
    }
}
