/*
 * Builds a frame's draw list from a whole world or from one offscreen camera's canvas. Either
 * Paint overload resets the list, collects the drawables in order and has the masks traced into
 * panes; each drawable then calls back into Quad or Mesh. A quad is placed in world units, culled,
 * and cut by sprite masks first and clippers second, before Emit packs it into vertices. Quad and
 * Mesh read the entry, tint and state that Begin sets, so Begin must run before each drawable.
 */
namespace Engine;

/// <summary>
/// Turns a world into a <see cref="DrawList"/>. Masks cut the geometry here, so a renderer needs no stencil or scissor.
/// Allocates nothing once its lists have grown.
/// </summary>
public sealed class ScenePainter : Painter
{
    /// <summary>
    /// An alpha below half a step of 255 would become a zero byte in Emit, so it is dropped early.
    /// </summary>
    private const float Invisible = 0.5f / 255;

    // Texels to a pixel, by area: from about half size down.
    private const float ShrunkDensity = 3.4f;

    /// <summary>
    /// Both Paint overloads refill this one list, so a call to either overwrites the result of the
    /// other.
    /// </summary>
    private readonly DrawList _list = new();
    private readonly DrawOrder _order = new();
    private readonly Stencils _stencils = new();
    private DrawOrder.Entry _entry;
    private Color _tint;
    private Matrix3x2 _worldToLocal;
    /// <summary>
    /// Begin sets the material once for a drawable; Quad replaces the texture and the flags for
    /// each quad.
    /// </summary>
    private DrawState _state;

    /// <summary>Paints the world for a picture that many pixels high. The list is valid until the next call.</summary>
    public DrawList Paint(World world, int pixelHeight)
    {
        Start(world.Screen.WorldBounds, pixelHeight);
        _order.Collect(world.Stage);
        var camera = Camera3D.MainOf(world);
        // Restart leaves the camera and light alone, so each overload sets both, or a frame would
        // inherit the last one's.
        _list.Camera = camera is null ? null : (camera.View, camera.Projection);
        _list.Light = DirectionalLight.MainOf(world) is { } light ? SceneLight.Of(light) : SceneLight.Default;
        return PaintCollected(world);
    }

    /// <summary>Paints what a camera sees, for a texture that many pixels high. The list is valid until the next call.</summary>
    public DrawList Paint(OffscreenCamera camera, int pixelHeight)
    {
        Start(camera.View, pixelHeight);
        _order.Collect(camera);
        (_list.Camera, _list.Light) = (null, SceneLight.Default);
        return PaintCollected(camera.World);
    }

    public override void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false)
    {
        if (MathF.Max(MathF.Max(a.Color.A, b.Color.A), MathF.Max(c.Color.A, d.Color.A)) * _tint.A < Invisible)
            return;

        ReadOnlySpan<Corner> quad = [Place(a, additive), Place(b, additive), Place(c, additive), Place(d, additive)];
        var bounds = Polygons.BoundsOf(quad);
        // The sign is dropped because a mirroring transform reverses the corners; a NaN or
        // infinite area is rejected below.
        var area = MathF.Abs(Polygons.Area(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position));
        if (!float.IsFinite(area) || !bounds.Overlaps(_list.View))
            return;

        // Compares texels with covered pixels. A whole 200 by 200 texture on 100 by 100 pixels has
        // 4 texels to a pixel, above 3.4, so it counts as shrunk; on 120 by 120 it has about 2.8
        // and does not.
        var texels = MathF.Abs(Polygons.Area(a.Uv, b.Uv, c.Uv, d.Uv)) * texture.Width * texture.Height;
        var isShrunk = texture != Texture.White && texels > area * PixelsPerWorld * PixelsPerWorld * ShrunkDensity;
        // Each alpha is clamped to 1, so the sum reaches 4 only when all four are 1. Additive
        // corners carry alpha 0 and fail.
        var isOpaque = texture.IsOpaque && _state.Material is null
            && quad[0].Color.W + quad[1].Color.W + quad[2].Color.W + quad[3].Color.W >= 4;
        _state = _state with { Texture = texture, IsOpaque = isOpaque, IsShrunk = isShrunk };

        var masking = _entry.Drawable.MaskInteraction;
        if (masking == MaskInteraction.VisibleInside)
            ShowInsideMasks(quad);
        else if (masking == MaskInteraction.VisibleOutside)
            ShowOutsideMasks(quad, bounds, _entry.FirstMask);
        else if (isOpaque && _entry.Clipper < 0 && FillsView(bounds, area))
            ShowAsBackdrop(quad);
        else
            Clip(quad, _entry.Clipper, default);
    }

    public override void Mesh(MeshRenderer renderer)
    {
        var tint = renderer.Color.Faded(_entry.Alpha);
        if (tint.A >= Invisible)
            _list.Add(new MeshDraw(renderer, renderer.Mesh!, renderer.Entity.ToWorldMatrix, tint), _entry.InCanvas ? MeshSpace.Screen : MeshSpace.Camera);
    }

    private void Start(Box view, int pixelHeight)
    {
        PixelsPerWorld = _stencils.PixelsPerWorld = pixelHeight / view.Height;
        _list.Restart(view, hasBackdrop: false);
    }

    private DrawList PaintCollected(World world)
    {
        // Entries refer to clippers and masks by index, so the panes must be traced before any
        // drawable is painted.
        _stencils.Trace(_order);
        foreach (ref readonly var entry in _order.Entries)
        {
            if (entry.Alpha < Invisible)
                continue;

            // A drawable that throws is reported and the rest are still painted; quads that it had
            // already added stay in the list.
            try
            {
                Begin(entry);
                QuadMesh.Draw(entry.Drawable, this);
            }
            catch (Exception exception)
            {
                world.Faults.Report(exception);
            }
        }

        return _list;
    }

    private void Begin(in DrawOrder.Entry entry)
    {
        var drawable = entry.Drawable;
        _entry = entry;
        Transform = drawable.Entity.ToWorldMatrix2D;
        _tint = (drawable.Material?.Tint ?? Color.White).Faded(entry.Alpha);
        _state = _state with { Material = drawable.Material is { Shader: not Material.PlainShader } look ? look : null };
        // Local coordinates serve only materials, so without one the matrix of an earlier drawable
        // may stay.
        if (_state.Material is null)
            return;

        var area = (drawable as SpriteRenderer)?.LocalBounds ?? drawable.Entity.Rect?.Bounds ?? new Box(-0.5f, -0.5f, 1, 1);
        // Maps the drawable's bounds to the unit square: with minimum (-2, -1) and size (4, 2),
        // the local point (0, 0) becomes (0.5, 0.5).
        Matrix3x2.Invert(Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Min) * Transform, out _worldToLocal);
    }

    private Corner Place(in Vertex vertex, bool additive)
    {
        var (r, g, b, a) = vertex.Color * _tint;
        // Clamps before multiplying by alpha: (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0,
        // 0.5), or (0.5, 0.25, 0, 0) when additive.
        var color = Vector4.ClampNative(new Vector4(r, g, b, additive ? 0 : 1), Vector4.Zero, Vector4.One) * Math.Clamp(a, 0, 1);
        return new Corner(Vector2.Transform(vertex.Position, Transform), vertex.Uv, color);
    }

    private bool FillsView(Box bounds, float area)
    {
        // A turned quad covers less than its bounding box, a square at 45 degrees only half, and
        // could leave corners of the view bare. The tenth of a pixel below forgives rounding at
        // the edges.
        var isUpright = area > bounds.Width * bounds.Height * 0.9999f;
        return isUpright && bounds.Grown(new Vector2(0.1f / PixelsPerWorld)).Intersect(_list.View) == _list.View;
    }

    private void ShowAsBackdrop(ReadOnlySpan<Corner> polygon)
    {
        // Whatever was painted so far is hidden.
        _list.Restart(_list.View, hasBackdrop: true);
        Emit(polygon, default);
    }

    private void ShowInsideMasks(ReadOnlySpan<Corner> polygon)
    {
        // Without masks the loop does not run, and nothing is shown.
        for (var mask = _entry.FirstMask; mask < _entry.FirstMask + _entry.MaskCount; mask++)
            ShowThrough(PanesOf(mask), polygon, _entry.Clipper, default);
    }

    private void ShowOutsideMasks(ReadOnlySpan<Corner> polygon, Box bounds, int firstMask)
    {
        for (var mask = firstMask; mask < _entry.FirstMask + _entry.MaskCount; mask++)
        {
            if (PanesOf(mask) is [var pane] && pane.Bounds.Overlaps(bounds))
            {
                // CutAway sends the outside pieces back here, starting from the next mask, until
                // none is left to cut them.
                CutAway(pane, 0, polygon, mask + 1);
                return;
            }
        }

        Clip(polygon, _entry.Clipper, default);
    }

    /// <summary>Passes on what lies beyond one side of the pane, and takes the rest to the next side.</summary>
    private void CutAway(in Pane pane, int side, ReadOnlySpan<Corner> polygon, int nextMask)
    {
        Span<Corner> room = stackalloc Corner[polygon.Length + 1];
        // Panes run anticlockwise, so taking a side backwards keeps what is outside it. A 4 by 4
        // square around a centred 2 by 2 pane gives pieces of 4, 3, 3 and 2, together 12. What
        // remains after the last side lies in the pane and is dropped.
        if (Polygons.KeepLeft(polygon, pane[side + 1], pane[side], room) is { IsEmpty: false } beyond)
            ShowOutsideMasks(beyond, Polygons.BoundsOf(beyond), nextMask);
        // The room can be reused, as the piece beyond has already been copied into the list.
        if (side + 1 < Pane.Sides && Polygons.KeepLeft(polygon, pane[side], pane[side + 1], room) is { IsEmpty: false } rest)
            CutAway(pane, side + 1, rest, nextMask);
    }

    private ReadOnlySpan<Pane> PanesOf(int mask) =>
        _order.SpriteMasks[mask].Reaches(_entry.KeyAmongMasks) ? _stencils.OfSpriteMask(mask) : [];

    /// <summary>Takes the polygon through a clipper and those around it. The first shaped pane met gives the soft edge.</summary>
    private void Clip(ReadOnlySpan<Corner> polygon, int clipper, in Pane shaping)
    {
        if (clipper < 0)
            Emit(polygon, shaping);
        else
            ShowThrough(_stencils.OfClipper(clipper), polygon, _order.Clippers[clipper].Outer, shaping);
    }

    private void ShowThrough(ReadOnlySpan<Pane> panes, ReadOnlySpan<Corner> polygon, int nextClipper, in Pane shaping)
    {
        var bounds = Polygons.BoundsOf(polygon);
        // One room serves all the panes, because each part goes through the outer clippers into
        // the list before the next overwrites it.
        Span<Corner> room = stackalloc Corner[Pane.RoomFor(polygon)];
        foreach (ref readonly var pane in panes)
        {
            if (pane.Bounds.Overlaps(bounds) && pane.Inside(polygon, room) is { IsEmpty: false } part)
                Clip(part, nextClipper, shaping.Shape is null ? pane : shaping);
        }
    }

    private void Emit(ReadOnlySpan<Corner> polygon, in Pane shaping)
    {
        Span<DrawVertex> vertices = stackalloc DrawVertex[polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
        {
            var (position, uv, color) = polygon[i];
            // The added half makes the cast round: 0.5 gives 128, and 1 gives 255.5, cut to 255,
            // which still fits its byte.
            color = color * 255 + new Vector4(0.5f);
            var packed = (uint)color.X | (uint)color.Y << 8 | (uint)color.Z << 16 | (uint)color.W << 24;
            vertices[i] = new DrawVertex(
                position, uv, packed, Vector2.Transform(position, _worldToLocal), Vector2.Transform(position, shaping.WorldToUv));
        }

        _list.Add(shaping.Shape is null ? _state : _state with { Mask = shaping.Shape, IsOpaque = false }, vertices);
    }
}
