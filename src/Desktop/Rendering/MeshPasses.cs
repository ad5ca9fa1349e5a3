using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws a frame's meshes: a shadow map from the light over the meshes seen through the camera, the runs of meshes at
/// their places among the 2D batches, and the outline glow laid over the frame after the last run that holds an outlined mesh.
/// A run seen through the camera is drawn to a picture, its edges smoothed, and laid over the frame; the picture is kept,
/// and laid over the frames after for as long as the run stays as it was, or drawn anew only round the few meshes that
/// changed.
/// </summary>
internal sealed class MeshPasses : IDisposable
{
    private const int ShadowSize = 1024;

    /// <summary>
    /// How deep, in world units, a slab of the camera's view is: a kind's meshes batch apart in each slab, so that a kind
    /// with one toy on top of a pile does not draw its others, deep down, before the toys that cover them.
    /// </summary>
    private const float SlabDepth = 1;

    /// <summary>
    /// The most boxes of the screen that a frame drawn anew in part is drawn on, one after the other: the changes, each
    /// with its shadow, join in as many, so that a few toys moved far apart spare the pile between them.
    /// </summary>
    private const int MostParts = 4;

    /// <summary>Texels of the shadow map that a surface is looked up off itself, along its normal.</summary>
    private const float ShadowOffsetTexels = 2.5f;

    /// <summary>
    /// Texels of the shadow map round a point that its shading may read: the soft edge's outer taps, the look-up off
    /// the surface along its normal, and a texel each way for rounding.
    /// </summary>
    private const float ShadowReachTexels = 7;

    /// <summary>The least room, in the map's depth, between a surface that faces the light and its own shadow.</summary>
    private const float ShadowBias = 0.0006f;

    /// <summary>World units off a contact box's walls and floor over which they shade what is near them.</summary>
    private const float ContactReach = 3f;

    /// <summary>How much of the light a box's wall or floor takes from what touches it: little enough that every colour still reads.</summary>
    private const float ContactStrength = 0.5f;

    /// <summary>
    /// World units in from a contact box's wall that the eye looks down past over which its lip shades what is behind it,
    /// and how much of the light it takes right against it: a soft band some tens of pixels deep over the pile's front.
    /// </summary>
    private const float LipReach = 1.3f;

    private const float LipStrength = 0.55f;

    /// <summary>
    /// How much of all the light a shading ball takes from what lies right under it, at a shadow strength of one: more
    /// than the map's shadows take, as a ball's shade falls on the pile's bright toys and on a box dimmed for a guide.
    /// </summary>
    private const float SphereStrength = 1.4f;

    /// <summary>The shader's names of the balls that shade what is under them, made once.</summary>
    private static readonly string[] SphereNames = [.. Enumerable.Range(0, ShadeSpheres.Most).Select(i => $"shadeSpheres[{i}]")];

    // Engine projections give depth from 0 to 1; OpenGL's clip space runs from -1.
    private static readonly Matrix4x4 ToGlDepth = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    /// <summary>Kinds by their nearest, then each kind's meshes nearest first; made once, so that sorting allocates nothing.</summary>
    private static readonly Comparison<Pending> PendingOrder = (a, b) =>
    {
        var order = a.Nearest.CompareTo(b.Nearest);
        if (order == 0)
            order = a.Group.CompareTo(b.Group);
        if (order == 0)
            order = a.Depth.CompareTo(b.Depth);
        return order == 0 ? a.Index.CompareTo(b.Index) : order;
    };

    private readonly MeshCache _meshes = new();
    private readonly GlProgram _lit = new("MeshVertex.glsl", "MeshFragment.glsl");
    private readonly GlProgram _shadowed = new("MeshVertex.glsl", "MeshFragment.glsl", "SHADOWED");
    private readonly GlProgram _flat = new("FlatVertex.glsl", "FlatFragment.glsl");
    private readonly GlProgram _depth = new("FlatVertex.glsl", "FlatFragment.glsl", "INSTANCED");
    private readonly OutlineGlow _glow;
    private readonly MeshInstances _instances = new();
    private readonly FrameMemory _memory = new(ShadowSize);
    private readonly Footprints _footprints = new();
    private readonly GlProgram _lay = new("ScreenVertex.glsl", "KeptPicture.glsl");
    private readonly GlProgram _smoothing = new("ScreenVertex.glsl", "EdgeSmoothing.glsl");
    private readonly GlProgram _layOnBlack = new("ScreenVertex.glsl", "KeptPicture.glsl", "ON_BLACK");
    private readonly GlProgram _smoothingOnBlack = new("ScreenVertex.glsl", "EdgeSmoothing.glsl", "ON_BLACK");

    /// <summary>A kept picture for each of the frame's runs seen through the camera, in their order.</summary>
    private readonly List<KeptPicture> _pictures = [];

    /// <summary>
    /// For each run of the frame, and in a frame drawn in part for each of its parts, the first of its batches and how
    /// many; the shadow map's batches come first.
    /// </summary>
    private readonly List<(int FirstMesh, int Part, int FirstBatch, int Count)> _runBatches = [];

    /// <summary>In a frame drawn in part, the boxes of the screen that it is drawn on; they may overlap.</summary>
    private readonly List<PixelBox> _parts = [];

    private readonly Dictionary<(Engine.Mesh, bool, int), int> _groups = [];
    /// <summary>The frame's meshes, each where it is drawn: where the frame before drew it, while it has moved unseen.</summary>
    private MeshDraw[] _placed = [];

    /// <summary>The frame's meshes, each where it is drawn in the shadow map.</summary>
    private MeshDraw[] _placedInShadow = [];

    private int _placedCount;
    private Pending[] _pending = [];
    private float[] _nearest = [];
    private int _shadowBatches;
    private uint _shadowTarget;
    private uint _shadowMap;
    private Frame _frame;

    /// <summary>The shadow map, and the glow's pictures, hold what the last frame drew in them.</summary>
    private bool _shadowDrawn, _glowDrawn;

    /// <summary>Where the casters lie in the shadow map, as (left, bottom, right, top); nothing is in shadow outside it.</summary>
    private Vector4 _casterArea;

    /// <summary>
    /// The frame differs from the one before in a few meshes only, and the pictures of its runs are drawn anew where it
    /// differs: on the boxes of <see cref="_parts"/> of the screen, and of the shadow map on <see cref="_changedTexels"/>.
    /// Only the meshes that reach those pixels are sent to be drawn.
    /// </summary>
    private bool _inPart;

    private PixelBox _changedTexels;
    private (int Width, int Height) _size;

    public MeshPasses() => _glow = new OutlineGlow(_meshes, _flat, _footprints);

    /// <summary>
    /// Whether the frame's first run, drawn before any batch, is laid on the whole viewport: laid on a cleared frame, it
    /// is written over every pixel of it without blending, which leaves nothing of what the clearing would have left.
    /// </summary>
    public bool FirstRunFillsViewport { get; private set; }

    /// <summary>Draws what the frame's meshes need before the frame itself, off screen. Leaves the target and viewport as they were.</summary>
    public void Prepare(DrawList list, Viewport viewport)
    {
        _frame = default;
        FirstRunFillsViewport = false;
        if (list.MeshRuns.IsEmpty)
            return;

        _meshes.Prepare(list);
        _frame = Frame.Of(list);
        _size = (viewport.Width, viewport.Height);
        _footprints.Begin(_frame.CameraToClip, viewport.Width, viewport.Height, list.Meshes.Length);
        _memory.Compare(list, new FrameMemory.Views(_frame.CameraToClip, _frame.ScreenToClip, _frame.WorldToShadow, _frame.IsShadowed, viewport, list.Light));
        Place(list);
        FirstRunFillsViewport = list.MeshRuns[0] is { BeforeBatch: 0, Space: MeshSpace.Camera } first
            && KeptPicture.Laid(Covered(first, viewport), viewport.Width, viewport.Height) == new PixelBox(0, 0, viewport.Width, viewport.Height);
        _inPart = _memory.FewChanged && (_shadowDrawn || !_frame.IsShadowed) && AllKept(list);
        if (_inPart)
            FindChanges(list, viewport);
        if (!_memory.SameScene && !_inPart)
        {
            foreach (var picture in _pictures)
                picture.Forget();
        }

        Gather(list);
        var target = Rlgl.GetActiveFramebuffer();
        // A scene at rest casts the shadows, and an outline at rest the glow, that the last frame drew.
        if (_frame.IsShadowed && !(_shadowDrawn && (_memory.SameScene || (_inPart && _changedTexels.IsEmpty))))
            DrawShadowMap(_inPart ? _changedTexels : new PixelBox(0, 0, ShadowSize, ShadowSize));
        _shadowDrawn = _frame.IsShadowed;
        if (list.HasOutlines && !(_glowDrawn && _memory.SameOutlines))
            _glow.Prepare(list.MeshRuns, Placed, viewport, _frame.CameraToClip, _frame.ScreenToClip);
        _glowDrawn = list.HasOutlines;
        Rlgl.EnableFramebuffer(target);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    /// <summary>Draws one run over what is there, hidden by nothing drawn before it.</summary>
    /// <param name="onBlack">Whether nothing has been drawn on the target since it was cleared to opaque black.</param>
    public void Draw(DrawList list, in MeshRun run, Viewport viewport, bool onBlack)
    {
        if (run.Space == MeshSpace.Camera)
            LayKept(list, run, viewport, onBlack);
        else
            DrawRun(run, viewport);
        if (list.HasOutlines && run.FirstMesh + run.Count == _frame.OutlinedEnd)
            _glow.Composite(viewport);
    }

    /// <summary>
    /// Lays the run's kept picture over the target, drawing it first where it needs to be: whole where the scene has
    /// changed in more than a few meshes since the frame before, and where only a few moved, anew where they were and
    /// are. Even a moving scene is drawn to its picture, so that its edges are smoothed as those of one at rest are.
    /// </summary>
    private void LayKept(DrawList list, in MeshRun run, Viewport viewport, bool onBlack)
    {
        var picture = PictureOf(list, run);
        if (_inPart || !picture.IsKept)
        {
            var target = Rlgl.GetActiveFramebuffer();
            var whole = new Viewport(0, 0, viewport.Width, viewport.Height);
            if (_inPart)
            {
                for (var part = 0; part < _parts.Count; part++)
                {
                    picture.BeginPart(_parts[part]);
                    DrawRun(run, whole, part);
                }
            }
            else
            {
                picture.Begin(viewport);
                DrawRun(run, whole);
            }

            picture.End(Covered(run, viewport), target, viewport);
        }

        Rlgl.EnableColorBlend();
        picture.Lay(viewport, onBlack);
    }

    /// <summary>Draws a run, or of a frame drawn in part, the meshes of the run that reach one of its parts.</summary>
    private void DrawRun(in MeshRun run, Viewport viewport, int part = 0)
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        var inCamera = run.Space == MeshSpace.Camera;
        var (view, projection) = inCamera ? (_frame.CameraView, _frame.CameraProjection) : (Matrix4x4.Identity, _frame.ScreenToClip);
        var program = inCamera && _frame.IsShadowed ? _shadowed : _lit;
        program.Use();
        program.Set("projection", projection);
        program.Set("perspective", inCamera && _frame.HasCamera ? 1f : 0f);
        var light = _frame.Light;
        program.Set("toLight", _frame.ToLight);
        program.Set("keyColor", light.Key.ToVector4().AsVector3());
        program.Set("skyColor", light.Sky.ToVector4().AsVector3());
        program.Set("groundColor", light.Ground.ToVector4().AsVector3());
        program.Set("rimColor", light.Rim);
        Matrix4x4.Invert(view, out var toWorld);
        program.Set("viewToWorld", toWorld);
        if (inCamera && light.ContactBox is { } box)
        {
            program.Set("contactMin", box.Min);
            program.Set("contactMax", box.Max);
            program.Set("contactReach", ContactReach);
            program.Set("contactStrength", ContactStrength);
            program.Set("lipReach", LipReach);
            program.Set("lipStrength", LipStrength);
            program.Set("eyeWorld", toWorld.Translation);
        }
        else
        {
            program.Set("contactReach", 0f);
        }

        var spheres = inCamera && light.Shadows ? light.Spheres : ShadeSpheres.None;
        program.Set("shadeCount", spheres.Count);
        if (spheres.Count > 0)
        {
            program.Set("lightTravel", Vector3.Normalize(light.Direction));
            for (var i = 0; i < spheres.Count; i++)
                program.Set(SphereNames[i], spheres[i]);
        }

        if (program == _shadowed)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowMap);
            Rlgl.ActiveTextureSlot(0);
            program.Set("shadowMap", 1);
            program.Set("shadowTexel", new Vector2(1f / ShadowSize));
            program.Set("shadowBias", ShadowBias);
            program.Set("casterArea", _casterArea);
            program.Set("viewToShadow", toWorld * _frame.WorldToShadow);
        }

        foreach (var (firstMesh, ofPart, firstBatch, count) in _runBatches)
        {
            if (firstMesh != run.FirstMesh || ofPart != part)
                continue;

            for (var i = firstBatch; i < firstBatch + count; i++)
            {
                var batch = _instances.Batches[i];
                // A mirrored placement turns the triangles inside out.
                Rlgl.SetCullFace(batch.IsMirrored ? 0 : 1);
                _meshes.DrawInstances(batch.Mesh, _instances.Buffer, batch.FirstInstance, batch.Count);
            }
        }

        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
    }

    /// <summary>The kept picture of a run seen through the camera, by its place among the frame's runs in that space.</summary>
    private KeptPicture PictureOf(DrawList list, in MeshRun run)
    {
        var index = 0;
        foreach (ref readonly var other in list.MeshRuns)
        {
            if (other.FirstMesh == run.FirstMesh)
                break;
            if (other.Space == MeshSpace.Camera)
                index++;
        }

        while (_pictures.Count <= index)
            _pictures.Add(new KeptPicture(_lay, _smoothing, _layOnBlack, _smoothingOnBlack));
        return _pictures[index];
    }

    /// <summary>
    /// The pixels of the viewport that the run's meshes may cover, from its lower-left corner: each pixel whose middle
    /// the bounds of one reach, rounded outwards.
    /// </summary>
    private PixelBox Covered(in MeshRun run, Viewport viewport)
    {
        var covered = PixelBox.Empty;
        foreach (ref readonly var draw in Placed.Slice(run.FirstMesh, run.Count))
            covered = covered.Union(PixelBox.Covering(draw.Mesh.Bounds, draw.ToWorld * _frame.CameraToClip, viewport.Width, viewport.Height));
        return covered;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures)
            picture.Dispose();
        _lay.Dispose();
        _smoothing.Dispose();
        _layOnBlack.Dispose();
        _smoothingOnBlack.Dispose();
        _glow.Dispose();
        _lit.Dispose();
        _shadowed.Dispose();
        _flat.Dispose();
        _depth.Dispose();
        _instances.Dispose();
        _meshes.Dispose();
        if (_shadowTarget != 0)
        {
            // Unloading the framebuffer frees the map, which is its depth.
            Rlgl.UnloadFramebuffer(_shadowTarget);
        }
    }

    /// <summary>
    /// Sorts the frame's meshes into batches of one mesh each and sends their instances to the card: first the shadow
    /// map's casters, then each run's meshes. Through the camera, the opaque ones go nearest first, slab by slab of depth
    /// and within a slab kind by kind, with the kind that has the nearest first, so that the depth test spares the card
    /// the shading of what they hide; those that show through follow one by one in the run's own order. Flat runs keep
    /// their order, a batch for each stretch of one mesh.
    /// </summary>
    private void Gather(DrawList list)
    {
        _instances.Clear();
        _runBatches.Clear();
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        if (_frame.IsShadowed)
        {
            foreach (ref readonly var run in list.MeshRuns)
            {
                if (run.Space == MeshSpace.Camera)
                    Group(PlacedInShadow.Slice(run.FirstMesh, run.Count), run.FirstMesh, Matrix4x4.Identity, forShadow: true, _changedTexels, ref low, ref high);
            }

            // From clip space to the map's, with room for the soft edge's outer taps and a texel to spare.
            var room = new Vector2(3.5f / ShadowSize);
            (low, high) = (((low + Vector2.One) / 2) - room, ((high + Vector2.One) / 2) + room);
            _casterArea = new Vector4(low.X, low.Y, high.X, high.Y);
        }

        _shadowBatches = _instances.Batches.Count;
        foreach (ref readonly var run in list.MeshRuns)
        {
            var firstBatch = _instances.Batches.Count;
            var meshes = Placed.Slice(run.FirstMesh, run.Count);
            if (run.Space == MeshSpace.Camera && _inPart)
            {
                for (var part = 0; part < _parts.Count; part++)
                {
                    firstBatch = _instances.Batches.Count;
                    Group(meshes, run.FirstMesh, _frame.CameraView, forShadow: false, _parts[part], ref low, ref high);
                    _runBatches.Add((run.FirstMesh, part, firstBatch, _instances.Batches.Count - firstBatch));
                }

                continue;
            }

            if (run.Space == MeshSpace.Camera)
            {
                Group(meshes, run.FirstMesh, _frame.CameraView, forShadow: false, PixelBox.Empty, ref low, ref high);
            }
            else
            {
                for (var i = 0; i < meshes.Length; i++)
                {
                    var first = _instances.Count;
                    var mirrored = IsMirrored(meshes[i].ToWorld);
                    _instances.Add(Lit(meshes[i], Matrix4x4.Identity, inCamera: false));
                    while (i + 1 < meshes.Length && meshes[i + 1].Mesh == meshes[i].Mesh && IsMirrored(meshes[i + 1].ToWorld) == mirrored)
                        _instances.Add(Lit(meshes[++i], Matrix4x4.Identity, inCamera: false));
                    _instances.Close(meshes[i].Mesh, first, mirrored);
                }
            }

            _runBatches.Add((run.FirstMesh, 0, firstBatch, _instances.Batches.Count - firstBatch));
        }

        _instances.Upload();
    }

    /// <summary>
    /// Batches a camera run's meshes, or its shadow casters, by kind, nearest first; through the camera, by kind and slab.
    /// In a frame drawn in part, only those that reach <paramref name="within"/>, of the screen or the shadow map.
    /// </summary>
    private void Group(ReadOnlySpan<MeshDraw> meshes, int firstMesh, in Matrix4x4 view, bool forShadow, PixelBox within, ref Vector2 low, ref Vector2 high)
    {
        if (_pending.Length < meshes.Length)
            (_pending, _nearest) = (new Pending[meshes.Length * 2], new float[meshes.Length * 2]);

        _groups.Clear();
        var count = 0;
        for (var i = 0; i < meshes.Length; i++)
        {
            ref readonly var draw = ref meshes[i];
            if (forShadow ? !draw.Renderer.CastsShadows : draw.Tint.A < 1)
                continue;

            if (forShadow)
            {
                var (min, max, _) = Flat(draw.Mesh.Bounds, draw.ToWorld * _frame.WorldToShadow);
                (low, high) = (Vector2.Min(low, min), Vector2.Max(high, max));
                if (_inPart && !Texels(min, max).Overlaps(within))
                    continue;
            }
            else if (_inPart && !Reaches(firstMesh + i, draw, within))
            {
                continue;
            }

            // The camera looks along its -z, so the nearest has the largest z. The shadow map's order does not matter.
            var depth = forShadow ? 0 : -Vector3.Transform(draw.Mesh.Bounds.Centre, draw.ToWorld * view).Z;
            var mirrored = IsMirrored(draw.ToWorld);
            var key = (draw.Mesh, mirrored, forShadow ? 0 : (int)MathF.Floor(depth / SlabDepth));
            if (!_groups.TryGetValue(key, out var group))
            {
                _groups[key] = group = _groups.Count;
                _nearest[group] = depth;
            }

            _nearest[group] = MathF.Min(_nearest[group], depth);
            _pending[count++] = new Pending(i, group, depth);
        }

        for (var i = 0; i < count; i++)
            _pending[i] = _pending[i] with { Nearest = _nearest[_pending[i].Group] };
        _pending.AsSpan(0, count).Sort(PendingOrder);

        for (var i = 0; i < count;)
        {
            var first = _instances.Count;
            var group = _pending[i].Group;
            ref readonly var head = ref meshes[_pending[i].Index];
            for (; i < count && _pending[i].Group == group; i++)
                _instances.Add(forShadow ? new MeshInstance { Placement = meshes[_pending[i].Index].ToWorld * _frame.WorldToShadow } : Lit(meshes[_pending[i].Index], view, inCamera: true));
            _instances.Close(head.Mesh, first, IsMirrored(head.ToWorld));
        }

        if (forShadow)
            return;

        for (var i = 0; i < meshes.Length; i++)
        {
            ref readonly var draw = ref meshes[i];
            if (draw.Tint.A < 1 && !(_inPart && !Reaches(firstMesh + i, draw, within)))
            {
                var first = _instances.Count;
                _instances.Add(Lit(draw, view, inCamera: true));
                _instances.Close(draw.Mesh, first, IsMirrored(draw.ToWorld));
            }
        }
    }

    private MeshInstance Lit(in MeshDraw draw, in Matrix4x4 view, bool inCamera)
    {
        var modelView = draw.ToWorld * view;
        Matrix4x4.Invert(modelView, out var inverse);
        var shadowed = inCamera && _frame.IsShadowed;
        var receives = inCamera && draw.Renderer.ReceivesShadows;
        return new MeshInstance
        {
            Placement = modelView,
            Normals = Matrix4x4.Transpose(inverse),
            Tint = draw.Tint.ToVector4(),
            Shading = new Vector4(
                shadowed ? ShadowOffsetTexels * _frame.ShadowTexel / Scale(draw.ToWorld) : 0, shadowed && receives ? _frame.ShadowStrength : 0,
                receives ? Math.Min(1, SphereStrength * _frame.Light.ShadowStrength) : 0, draw.Renderer.Bounce),
        };
    }

    private const int Texture2D = 0x0DE1, TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    // The window library sets no comparison on a texture, so it is set straight through OpenGL.
    [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static extern void TexParameter(int target, int name, int value);

    private static bool IsMirrored(in Matrix4x4 toWorld) => toWorld.GetDeterminant() < 0;

    /// <summary>Draws the shadow map anew on <paramref name="texels"/>, keeping the rest of it.</summary>
    private void DrawShadowMap(PixelBox texels)
    {
        if (_shadowTarget == 0)
        {
            _shadowTarget = Rlgl.LoadFramebuffer();
            _shadowMap = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
            Rlgl.FramebufferAttach(
                _shadowTarget, _shadowMap, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.TextureParameters(_shadowMap, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(_shadowMap, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            // Read through a comparing sampler: each look-up answers how much of the four texels round it the light
            // reaches, blended, rather than the nearest texel's depth.
            Rlgl.TextureParameters(_shadowMap, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(_shadowMap, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.EnableTexture(_shadowMap);
            TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
            TexParameter(Texture2D, TextureCompareFunc, LessOrEqual);
            Rlgl.DisableTexture();
        }

        Rlgl.EnableFramebuffer(_shadowTarget);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(texels.X, texels.Y, texels.Width, texels.Height);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Only the faces towards the light: those behind them on a closed mesh are never nearer.
        Rlgl.EnableBackfaceCulling();
        _depth.Use();
        for (var i = 0; i < _shadowBatches; i++)
        {
            var batch = _instances.Batches[i];
            Rlgl.SetCullFace(batch.IsMirrored ? 0 : 1);
            _meshes.DrawInstances(batch.Mesh, _instances.Buffer, batch.FirstInstance, batch.Count);
        }

        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableVertexArray();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// The least and most x and y in clip space of a mesh's bounds, placed by an orthographic projection, and its least
    /// depth there.
    /// </summary>
    private static (Vector2 Min, Vector2 Max, float Nearest) Flat(in Bounds3 bounds, in Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var nearest = float.PositiveInfinity;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(
                new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z),
                toClip);
            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Y)), Vector2.Max(max, new Vector2(point.X, point.Y)));
            nearest = MathF.Min(nearest, point.Z);
        }

        return (min, max, nearest);
    }

    /// <summary>Whether every run seen through the camera holds its picture of the frame before.</summary>
    private bool AllKept(DrawList list)
    {
        foreach (ref readonly var run in list.MeshRuns)
        {
            if (run.Space == MeshSpace.Camera && !PictureOf(list, run).IsKept)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Where a frame that differs from the one before in a few meshes differs. In the shadow map, those of them that cast
    /// shadows cover new texels and leave others, where they were and where they are. On the screen, the meshes cover
    /// new pixels and leave others, and so do their shadows: a change in the map is seen on whatever lies in the light's
    /// path from the changed caster's nearest point on, as far as the map's soft edge looks round each point.
    /// </summary>
    private void FindChanges(DrawList list, Viewport viewport)
    {
        _parts.Clear();
        var texels = PixelBox.Empty;
        Matrix4x4.Invert(_frame.WorldToShadow, out var shadowToWorld);
        var shadowToClip = shadowToWorld * _frame.CameraToClip;
        foreach (ref readonly var change in _memory.Changes)
        {
            if (!IsInCamera(list, change.Index))
                continue;

            // A change and its shadow, where it was and where it is, are one part. A caster that has moved on the
            // screen but not in the shadow map casts the shadow it did. Where it was drawn, its footprint is most often
            // still the one remembered from the frame before.
            var pixels = PixelBox.Empty;
            ref readonly var now = ref Placed[change.Index];
            ref readonly var nowInShadow = ref PlacedInShadow[change.Index];
            for (var when = 0; when < 2; when++)
            {
                var (mesh, toWorld, casts) = when == 0 ? (change.Mesh, change.ToWorld, change.CastsShadows) : (now.Mesh, now.ToWorld, now.Renderer.CastsShadows);
                if (change.OnScreen)
                    pixels = pixels.Union(_footprints.Of(change.Index, mesh, toWorld));
                if (!_frame.IsShadowed || !casts || !change.InShadow)
                    continue;

                var inShadow = when == 0 ? change.ShadowToWorld : nowInShadow.ToWorld;
                var (min, max, nearest) = Flat(mesh.Bounds, inShadow * _frame.WorldToShadow);
                texels = texels.Union(Texels(min, max));
                var reach = new Vector2(ShadowReachTexels * 2f / ShadowSize);
                // In the light's clip space depth runs from -1 to 1; a point is shaded by the map from a little nearer
                // than the map's own depth, by at most a few times the bias.
                var path = new Bounds3(new Vector3(min - reach, nearest - (20 * ShadowBias)), new Vector3(max + reach, 1));
                pixels = pixels.Union(PixelBox.Covering(path, shadowToClip, viewport.Width, viewport.Height));
            }

            pixels = pixels.Grown(2).Within(viewport.Width, viewport.Height);
            if (!pixels.IsEmpty)
                _parts.Add(pixels);
        }

        JoinParts();
        _changedTexels = texels.Grown(1).Within(ShadowSize, ShadowSize);
    }

    /// <summary>
    /// Joins two parts wherever one box round both is no larger than the two, and then the two that one box round
    /// adds the fewest pixels to, until there are no more than <see cref="MostParts"/>.
    /// </summary>
    private void JoinParts()
    {
        while (_parts.Count > 1)
        {
            var (first, second, added) = (0, 0, long.MaxValue);
            for (var i = 0; i < _parts.Count; i++)
            {
                for (var j = i + 1; j < _parts.Count; j++)
                {
                    var cost = Area(_parts[i].Union(_parts[j])) - Area(_parts[i]) - Area(_parts[j]);
                    if (cost < added)
                        (first, second, added) = (i, j, cost);
                }
            }

            if (added > 0 && _parts.Count <= MostParts)
                return;

            _parts[first] = _parts[first].Union(_parts[second]);
            _parts.RemoveAt(second);
        }

        static long Area(PixelBox box) => (long)box.Width * box.Height;
    }

    /// <summary>Whether the mesh at this place in the draw list is in a run seen through the camera.</summary>
    private static bool IsInCamera(DrawList list, int index)
    {
        foreach (ref readonly var run in list.MeshRuns)
        {
            if (index >= run.FirstMesh && index < run.FirstMesh + run.Count)
                return run.Space == MeshSpace.Camera;
        }

        return false;
    }

    private ReadOnlySpan<MeshDraw> Placed => _placed.AsSpan(0, _placedCount);

    private ReadOnlySpan<MeshDraw> PlacedInShadow => _placedInShadow.AsSpan(0, _placedCount);

    /// <summary>Places each of the frame's meshes where it is to be drawn.</summary>
    private void Place(DrawList list)
    {
        var meshes = list.Meshes;
        if (_placed.Length < meshes.Length)
            (_placed, _placedInShadow) = (new MeshDraw[meshes.Length * 2], new MeshDraw[meshes.Length * 2]);
        for (var i = 0; i < meshes.Length; i++)
        {
            _placed[i] = meshes[i] with { ToWorld = _memory.Placement(i) };
            _placedInShadow[i] = meshes[i] with { ToWorld = _memory.ShadowPlacement(i) };
        }

        _placedCount = meshes.Length;
    }

    /// <summary>
    /// Whether the mesh at this place in the draw list, seen through the camera, may cover a pixel of the box: first by
    /// its bounds, which is quick, and then by its corners.
    /// </summary>
    private bool Reaches(int index, in MeshDraw draw, PixelBox box) =>
        PixelBox.Covering(draw.Mesh.Bounds, draw.ToWorld * _frame.CameraToClip, _size.Width, _size.Height).Overlaps(box)
        && _footprints.Of(index, draw.Mesh, draw.ToWorld).Overlaps(box);

    /// <summary>The texels of the shadow map between two corners in the light's clip space.</summary>
    private static PixelBox Texels(Vector2 min, Vector2 max) => PixelBox.Spanning(min, max, ShadowSize, ShadowSize);

    /// <summary>How many world units one unit of the mesh's own space is, on the whole.</summary>
    private static float Scale(in Matrix4x4 toWorld) => MathF.Max(MathF.Cbrt(MathF.Abs(toWorld.GetDeterminant())), 1e-6f);

    /// <summary>The matrices and light that all runs of a frame share.</summary>
    private readonly record struct Frame(
        Matrix4x4 CameraView, Matrix4x4 CameraProjection, Matrix4x4 ScreenToClip, Vector3 ToLight, bool IsShadowed,
        Matrix4x4 WorldToShadow, float ShadowStrength, int OutlinedEnd, bool HasCamera, SceneLight Light)
    {
        public Matrix4x4 CameraToClip => CameraView * CameraProjection;

        /// <summary>How wide one texel of the shadow map is, in world units.</summary>
        public float ShadowTexel => 2 / (ShadowSize * MathF.Min(
            new Vector3(WorldToShadow.M11, WorldToShadow.M21, WorldToShadow.M31).Length(),
            new Vector3(WorldToShadow.M12, WorldToShadow.M22, WorldToShadow.M32).Length()));

        public static Frame Of(DrawList list)
        {
            var screen = MeshProjections.Screen(list.View) * ToGlDepth;
            var (view, projection) = list.Camera is var (v, p) ? (v, p * ToGlDepth) : (Matrix4x4.Identity, screen);
            var toLight = Vector3.Normalize(-Vector3.TransformNormal(list.Light.Direction, view));
            var outlinedEnd = 0;
            foreach (ref readonly var run in list.MeshRuns)
            {
                foreach (ref readonly var draw in list.Meshes.Slice(run.FirstMesh, run.Count))
                {
                    if (draw.Renderer.IsOutlined)
                        outlinedEnd = run.FirstMesh + run.Count;
                }
            }

            var shadow = ShadowView.Fit(list);
            return new Frame(
                view, projection, screen, toLight, shadow is not null, (shadow ?? Matrix4x4.Identity) * ToGlDepth, list.Light.ShadowStrength, outlinedEnd,
                list.Camera is not null, list.Light);
        }
    }

    /// <summary>A mesh of a run on its way into a batch: its place in the run, its kind, and how far it and its kind's nearest are.</summary>
    private readonly record struct Pending(int Index, int Group, float Depth, float Nearest = 0);
}
