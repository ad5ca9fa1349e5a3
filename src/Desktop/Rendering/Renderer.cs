using Raylib_cs;

namespace Desktop;

/// <summary>Draws worlds with OpenGL, into the window or whatever target is bound. Needs an open <see cref="Window"/>.</summary>
public sealed class Renderer : IDisposable
{
    private readonly ScenePainter _painter = new();
    private readonly ScenePainter _offscreenPainter = new();
    private readonly TextureCache _textures = new();
    private readonly RenderTargets _targets = new();
    private readonly VertexStream _vertices = new();
    private readonly Dictionary<ShaderVariant, ShaderProgram> _programs = [];
    private MeshPasses? _meshPasses;

    /// <summary>Draws the world as large as fits the target, with black bars round it.</summary>
    public void Draw(World world, PixelSize target)
    {
        _textures.GiveBackDecoding();
        var viewport = Viewport.Fit(world.Screen, target);
        var list = _painter.Paint(world, viewport.Height);
        DrawOffscreen(list, (float)viewport.Height / world.Screen.Height);
        _textures.Prepare(list);
        if (!list.MeshRuns.IsEmpty)
            (_meshPasses ??= new MeshPasses()).Prepare(list, viewport);

        var whole = viewport == new Viewport(0, 0, target.Width, target.Height);
        var cleared = !list.HasBackdrop || !whole;
        // A clearing that the first run's picture would cover whole, written opaque over it, is spared.
        if (cleared && !(whole && !list.MeshRuns.IsEmpty && _meshPasses!.FirstRunFillsViewport))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        DrawBatches(list, viewport, flipped: false, cleared);
    }

    public void Dispose()
    {
        _targets.Dispose();
        foreach (var program in _programs.Values)
            program.Dispose();
        _meshPasses?.Dispose();
        _vertices.Dispose();
        _textures.Dispose();
    }

    /// <summary>Brings the render textures that the list shows up to date, and goes back to the target that was bound.</summary>
    private void DrawOffscreen(DrawList list, float scale)
    {
        // Asked first: making a framebuffer unbinds whatever was bound.
        var outer = Rlgl.GetActiveFramebuffer();
        var due = _targets.Due(list, scale);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        foreach (var texture in due)
        {
            var height = _targets.Begin(texture, out var viewport);
            var picture = _offscreenPainter.Paint(texture.Camera!, height);
            _textures.Prepare(picture);
            // Rows of a texture run from the top, and those of a framebuffer from the bottom.
            DrawBatches(picture, viewport, flipped: true);
        }

        if (Rlgl.GetActiveFramebuffer() == outer)
            return;
        if (outer == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(outer);
    }

    /// <param name="flipped">For a render texture, which shows flat pictures only: its meshes are left out.</param>
    /// <param name="cleared">
    /// Whether the target has just been cleared to opaque black, or holds what the first run covers whole as if it had.
    /// </param>
    private void DrawBatches(DrawList list, Viewport viewport, bool flipped, bool cleared = false)
    {
        _vertices.Bind(list.Vertices);
        ShaderProgram? current = null;
        var batch = 0;
        var runs = flipped ? [] : list.MeshRuns;
        foreach (var (state, first, count) in list.Batches)
        {
            if (DrawMeshes(list, ref runs, batch++, viewport, cleared))
                current = null;

            var program = ProgramFor(ShaderVariant.For(state));
            if (program != current)
                (current = program).Use(list.View, flipped);
            if (state.Material is { } material)
                program.Apply(material);

            BindTextures(state);
            if (state.IsOpaque)
                Rlgl.DisableColorBlend();
            Rlgl.DrawVertexArray(first, count);
            if (state.IsOpaque)
                Rlgl.EnableColorBlend();
        }

        DrawMeshes(list, ref runs, batch, viewport, cleared);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws the runs of meshes that come before the batch; true when it drew any and so left other state. The first
    /// run before the first batch of a target just cleared is drawn on nothing but the clearing's black.
    /// </summary>
    private bool DrawMeshes(DrawList list, ref ReadOnlySpan<MeshRun> runs, int batch, Viewport viewport, bool cleared)
    {
        if (runs.IsEmpty || runs[0].BeforeBatch != batch)
            return false;

        var onBlack = cleared && batch == 0;
        while (!runs.IsEmpty && runs[0].BeforeBatch == batch)
        {
            _meshPasses!.Draw(list, runs[0], viewport, onBlack);
            runs = runs[1..];
            onBlack = false;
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

        Rlgl.EnableTexture(state.Texture is RenderTexture target ? _targets[target] : _textures[state.Texture]);
    }

    private ShaderProgram ProgramFor(ShaderVariant variant)
    {
        if (!_programs.TryGetValue(variant, out var program))
            _programs[variant] = program = new ShaderProgram(variant);
        return program;
    }
}
