using Raylib_cs;

namespace Desktop;

/// <summary>Draws worlds with OpenGL, into the window or whatever target is bound. Needs an open <see cref="Window"/>.</summary>
public sealed class Renderer : IDisposable
{
    private readonly ScenePainter _painter = new();
    private readonly TextureCache _textures = new();
    private readonly VertexStream _vertices = new();
    private readonly Dictionary<ShaderVariant, ShaderProgram> _programs = [];
    private MeshPasses? _meshPasses;

    /// <summary>Draws the world as large as fits the target, with black bars round it.</summary>
    public void Draw(World world, PixelSize target)
    {
        var viewport = Viewport.Fit(world.Screen, target);
        var list = _painter.Paint(world, viewport.Height);
        _textures.Prepare(list);
        if (!list.MeshRuns.IsEmpty)
            (_meshPasses ??= new MeshPasses()).Prepare(list, viewport);

        if (!list.HasBackdrop || viewport != new Viewport(0, 0, target.Width, target.Height))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        DrawBatches(list, viewport);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
        _meshPasses?.Dispose();
        _vertices.Dispose();
        _textures.Dispose();
    }

    private void DrawBatches(DrawList list, Viewport viewport)
    {
        _vertices.Bind(list.Vertices);
        ShaderProgram? current = null;
        var batch = 0;
        var runs = list.MeshRuns;
        foreach (var (state, first, count) in list.Batches)
        {
            if (DrawMeshes(list, ref runs, batch++, viewport))
                current = null;

            var program = ProgramFor(ShaderVariant.For(state));
            if (program != current)
                (current = program).Use(list.View);
            if (state.Material is { } material)
                program.Apply(material);

            BindTextures(state);
            if (state.IsOpaque)
                Rlgl.DisableColorBlend();
            Rlgl.DrawVertexArray(first, count);
            if (state.IsOpaque)
                Rlgl.EnableColorBlend();
        }

        DrawMeshes(list, ref runs, batch, viewport);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the runs of meshes that come before the batch; true when it drew any and so left other state.</summary>
    private bool DrawMeshes(DrawList list, ref ReadOnlySpan<MeshRun> runs, int batch, Viewport viewport)
    {
        if (runs.IsEmpty || runs[0].BeforeBatch != batch)
            return false;

        while (!runs.IsEmpty && runs[0].BeforeBatch == batch)
        {
            _meshPasses!.Draw(list, runs[0], viewport);
            runs = runs[1..];
        }

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _vertices.Rebind();
        return true;
    }

    private void BindTextures(in DrawState state)
    {
        if (state.Mask is { } mask)
        {
            Rlgl.ActiveTextureSlot(ShaderProgram.MaskSlot);
            Rlgl.EnableTexture(_textures[mask]);
            Rlgl.ActiveTextureSlot(0);
        }

        Rlgl.EnableTexture(_textures[state.Texture]);
    }

    private ShaderProgram ProgramFor(ShaderVariant variant)
    {
        if (!_programs.TryGetValue(variant, out var program))
            _programs[variant] = program = new ShaderProgram(variant);
        return program;
    }
}
