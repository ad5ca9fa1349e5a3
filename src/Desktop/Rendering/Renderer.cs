using Raylib_cs;

namespace Desktop;

/// <summary>Draws worlds with OpenGL, into the window or whatever target is bound. Needs an open <see cref="Window"/>.</summary>
public sealed class Renderer : IDisposable
{
    private readonly ScenePainter _painter = new();
    private readonly TextureCache _textures = new();
    private readonly VertexStream _vertices = new();
    private readonly Dictionary<ShaderVariant, ShaderProgram> _programs = [];

    /// <summary>Draws the world as large as fits the target, with black bars round it.</summary>
    public void Draw(World world, PixelSize target)
    {
        var viewport = Viewport.Fit(world.Screen, target);
        var list = _painter.Paint(world, viewport.Height);
        _textures.Prepare(list);

        if (!list.HasBackdrop || viewport != new Viewport(0, 0, target.Width, target.Height))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        DrawBatches(list);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
        _vertices.Dispose();
        _textures.Dispose();
    }

    private void DrawBatches(DrawList list)
    {
        _vertices.Bind(list.Vertices);
        ShaderProgram? current = null;
        foreach (var (state, first, count) in list.Batches)
        {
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

        Rlgl.DisableVertexArray();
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
