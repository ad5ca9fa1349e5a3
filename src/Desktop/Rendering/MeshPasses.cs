using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws a frame's meshes: a shadow map from the light over the meshes seen through the camera, the runs of meshes at
/// their places among the 2D batches, and the outline glow laid over the frame after the last run that holds an outlined mesh.
/// </summary>
internal sealed class MeshPasses : IDisposable
{
    private const int ShadowSize = 1024;

    /// <summary>Texels of the shadow map that a surface is looked up off itself, along its normal.</summary>
    private const float ShadowOffsetTexels = 1.5f;

    /// <summary>The least room, in the map's depth, between a surface that faces the light and its own shadow.</summary>
    private const float ShadowBias = 0.0006f;

    // Engine projections give depth from 0 to 1; OpenGL's clip space runs from -1.
    private static readonly Matrix4x4 ToGlDepth = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private readonly MeshCache _meshes = new();
    private readonly GlProgram _lit = new("MeshVertex.glsl", "MeshFragment.glsl");
    private readonly GlProgram _shadowed = new("MeshVertex.glsl", "MeshFragment.glsl", "SHADOWED");
    private readonly GlProgram _flat = new("FlatVertex.glsl", "FlatFragment.glsl");
    private readonly OutlineGlow _glow;
    private uint _shadowTarget;
    private uint _shadowMap;
    private Frame _frame;

    /// <summary>Where the casters lie in the shadow map, as (left, bottom, right, top); nothing is in shadow outside it.</summary>
    private Vector4 _casterArea;

    private int[] _order = [];
    private float[] _depths = [];

    public MeshPasses() => _glow = new OutlineGlow(_meshes, _flat);

    /// <summary>Draws what the frame's meshes need before the frame itself, off screen. Leaves the target and viewport as they were.</summary>
    public void Prepare(DrawList list, Viewport viewport)
    {
        _frame = default;
        if (list.MeshRuns.IsEmpty)
            return;

        _meshes.Prepare(list);
        _frame = Frame.Of(list);
        var target = Rlgl.GetActiveFramebuffer();
        if (_frame.IsShadowed)
            DrawShadowMap(list);
        if (list.HasOutlines)
            _glow.Prepare(list, viewport, _frame.CameraToClip, _frame.ScreenToClip);
        Rlgl.EnableFramebuffer(target);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    /// <summary>Draws one run over what is there, hidden by nothing drawn before it.</summary>
    public void Draw(DrawList list, in MeshRun run, Viewport viewport)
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
        program.Set("perspective", inCamera && list.Camera is not null ? 1f : 0f);
        var light = list.Light;
        program.Set("toLight", _frame.ToLight);
        program.Set("keyColor", light.Key.ToVector4().AsVector3());
        program.Set("skyColor", light.Sky.ToVector4().AsVector3());
        program.Set("groundColor", light.Ground.ToVector4().AsVector3());
        program.Set("rimColor", light.Rim);
        if (program == _shadowed)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowMap);
            Rlgl.ActiveTextureSlot(0);
            program.Set("shadowMap", 1);
            program.Set("shadowTexel", new Vector2(1f / ShadowSize));
            program.Set("shadowBias", ShadowBias);
            program.Set("casterArea", _casterArea);
        }

        var meshes = list.Meshes.Slice(run.FirstMesh, run.Count);
        foreach (var index in Order(meshes, view, inCamera))
        {
            ref readonly var draw = ref meshes[index];
            var modelView = draw.ToWorld * view;
            Matrix4x4.Invert(modelView, out var inverse);
            program.Set("modelView", modelView);
            program.Set("normalMatrix", Matrix4x4.Transpose(inverse));
            program.Set("tint", draw.Tint);
            if (program == _shadowed)
            {
                program.Set("toShadow", draw.ToWorld * _frame.WorldToShadow);
                program.Set("shadowOffset", ShadowOffsetTexels * _frame.ShadowTexel / Scale(draw.ToWorld));
                program.Set("shadowStrength", draw.Renderer.ReceivesShadows ? light.ShadowStrength : 0f);
            }

            // A mirrored placement turns the triangles inside out.
            Rlgl.SetCullFace(draw.ToWorld.GetDeterminant() < 0 ? 0 : 1);
            _meshes.Draw(draw.Mesh);
        }

        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
        if (list.HasOutlines && run.FirstMesh + run.Count == _frame.OutlinedEnd)
            _glow.Composite(viewport);
    }

    public void Dispose()
    {
        _glow.Dispose();
        _lit.Dispose();
        _shadowed.Dispose();
        _flat.Dispose();
        _meshes.Dispose();
        if (_shadowTarget != 0)
        {
            Rlgl.UnloadFramebuffer(_shadowTarget);
            Rlgl.UnloadTexture(_shadowMap);
        }
    }

    private void DrawShadowMap(DrawList list)
    {
        if (_shadowTarget == 0)
        {
            _shadowTarget = Rlgl.LoadFramebuffer();
            _shadowMap = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
            Rlgl.FramebufferAttach(
                _shadowTarget, _shadowMap, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.TextureParameters(_shadowMap, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(_shadowMap, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        }

        Rlgl.EnableFramebuffer(_shadowTarget);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        _flat.Use();
        foreach (ref readonly var run in list.MeshRuns)
        {
            if (run.Space != MeshSpace.Camera)
                continue;

            foreach (ref readonly var draw in list.Meshes.Slice(run.FirstMesh, run.Count))
            {
                if (draw.Renderer.CastsShadows)
                {
                    var toClip = draw.ToWorld * _frame.WorldToShadow;
                    var (min, max) = Flat(draw.Mesh.Bounds, toClip);
                    (low, high) = (Vector2.Min(low, min), Vector2.Max(high, max));
                    _flat.Set("toClip", toClip);
                    _meshes.Draw(draw.Mesh);
                }
            }
        }

        // From clip space to the map's, with room for the soft edge's outer taps and a texel to spare.
        var room = new Vector2(3.5f / ShadowSize);
        (low, high) = (((low + Vector2.One) / 2) - room, ((high + Vector2.One) / 2) + room);
        _casterArea = new Vector4(low.X, low.Y, high.X, high.Y);

        Rlgl.DisableVertexArray();
        Rlgl.DisableDepthTest();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// The order to draw a run's meshes in. Through the camera, the opaque ones go nearest first, so that the depth test
    /// spares the card the shading of what they hide; those that show through follow in the run's own order.
    /// </summary>
    private ReadOnlySpan<int> Order(ReadOnlySpan<MeshDraw> meshes, in Matrix4x4 view, bool inCamera)
    {
        if (_order.Length < meshes.Length)
            (_order, _depths) = (new int[meshes.Length * 2], new float[meshes.Length * 2]);

        var opaque = 0;
        for (var i = 0; i < meshes.Length; i++)
        {
            if (inCamera && meshes[i].Tint.A >= 1)
            {
                // The camera looks along its -z, so the nearest has the largest z.
                var centre = Vector3.Transform(meshes[i].Mesh.Bounds.Centre, meshes[i].ToWorld * view);
                (_order[opaque], _depths[opaque]) = (i, -centre.Z);
                opaque++;
            }
        }

        var rest = opaque;
        for (var i = 0; i < meshes.Length; i++)
        {
            if (!inCamera || meshes[i].Tint.A < 1)
                _order[rest++] = i;
        }

        Array.Sort(_depths, _order, 0, opaque);
        return _order.AsSpan(0, meshes.Length);
    }

    /// <summary>The least and most x and y in clip space of a mesh's bounds, placed by an orthographic projection.</summary>
    private static (Vector2 Min, Vector2 Max) Flat(in Bounds3 bounds, in Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(
                new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z),
                toClip);
            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Y)), Vector2.Max(max, new Vector2(point.X, point.Y)));
        }

        return (min, max);
    }

    /// <summary>How many world units one unit of the mesh's own space is, on the whole.</summary>
    private static float Scale(in Matrix4x4 toWorld) => MathF.Max(MathF.Cbrt(MathF.Abs(toWorld.GetDeterminant())), 1e-6f);

    /// <summary>The matrices and light that all runs of a frame share.</summary>
    private readonly record struct Frame(
        Matrix4x4 CameraView, Matrix4x4 CameraProjection, Matrix4x4 ScreenToClip, Vector3 ToLight, bool IsShadowed,
        Matrix4x4 WorldToShadow, int OutlinedEnd)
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
            return new Frame(view, projection, screen, toLight, shadow is not null, (shadow ?? Matrix4x4.Identity) * ToGlDepth, outlinedEnd);
        }
    }
}
