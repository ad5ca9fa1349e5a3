using Raylib_cs;

namespace Desktop;

/// <summary>
/// The soft glow round outlined meshes: their silhouettes drawn flat to a picture of the screen's size, blurred in
/// seven passes at half that size, which a glow so soft does not show and which costs a quarter as much, then laid over
/// the frame outside the shapes themselves.
/// </summary>
internal sealed class OutlineGlow(MeshCache meshes, GlProgram flat) : IDisposable
{
    /// <summary>Texels from a sample to each of its four taps, on both axes.</summary>
    private const float OffsetScale = 2;

    /// <summary>Blur passes there and back after the first, for seven in all.</summary>
    private const int Iterations = 3;

    private const float Strength = 3;

    /// <summary>How many times smaller, on each axis, the blurred pictures are than the screen.</summary>
    private const int Reduction = 2;

    private readonly GlProgram _blur = new("ScreenVertex.glsl", "GlowBlur.glsl");
    private readonly GlProgram _composite = new("ScreenVertex.glsl", "GlowComposite.glsl");
    private RenderTexture2D _silhouettes;
    private RenderTexture2D _blurred;
    private RenderTexture2D _spare;

    /// <summary>Draws and blurs the silhouettes. Leaves another target bound.</summary>
    public void Prepare(DrawList list, Viewport viewport, in Matrix4x4 cameraToClip, in Matrix4x4 screenToClip)
    {
        Fit(viewport.Width, viewport.Height);
        Rlgl.EnableFramebuffer(_silhouettes.Id);
        Rlgl.Viewport(0, 0, viewport.Width, viewport.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        flat.Use();
        foreach (ref readonly var run in list.MeshRuns)
        {
            var toClip = run.Space == MeshSpace.Camera ? cameraToClip : screenToClip;
            foreach (ref readonly var draw in list.Meshes.Slice(run.FirstMesh, run.Count))
            {
                if (!draw.Renderer.IsOutlined)
                    continue;

                flat.Set("toClip", draw.ToWorld * toClip);
                flat.Set("flatColor", draw.Renderer.OutlineColor with { A = 1 });
                meshes.Draw(draw.Mesh);
            }
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableColorBlend();
        // The taps reach as far across the screen as they would at its full size.
        var texel = new Vector2(1f / viewport.Width, 1f / viewport.Height) * OffsetScale;
        Rlgl.Viewport(0, 0, _blurred.Texture.Width, _blurred.Texture.Height);
        Blur(_silhouettes, _blurred, texel);
        for (var i = 0; i < Iterations; i++)
        {
            Blur(_blurred, _spare, texel);
            Blur(_spare, _blurred, texel);
        }

        Rlgl.EnableColorBlend();
    }

    /// <summary>Lays the glow over the bound target, blending as the frame does.</summary>
    public void Composite(Viewport viewport)
    {
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        _composite.Use();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_silhouettes.Texture.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_blurred.Texture.Id);
        _composite.Set("picture", 0);
        _composite.Set("silhouettes", 1);
        _composite.Set("strength", Strength);
        Rlgl.LoadDrawQuad();
    }

    public void Dispose()
    {
        Unload();
        _blur.Dispose();
        _composite.Dispose();
    }

    private void Blur(RenderTexture2D from, RenderTexture2D to, Vector2 reach)
    {
        Rlgl.EnableFramebuffer(to.Id);
        _blur.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(from.Texture.Id);
        _blur.Set("picture", 0);
        _blur.Set("reach", reach);
        Rlgl.LoadDrawQuad();
    }

    private void Fit(int width, int height)
    {
        if (_silhouettes.Texture.Width == width && _silhouettes.Texture.Height == height)
            return;

        Unload();
        _silhouettes = Load(width, height);
        var (small, low) = (Math.Max(width / Reduction, 1), Math.Max(height / Reduction, 1));
        _blurred = Load(small, low);
        _spare = Load(small, low);
    }

    private static RenderTexture2D Load(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Rlgl.TextureParameters(target.Texture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(target.Texture.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return target;
    }

    private void Unload()
    {
        if (_silhouettes.Id == 0)
            return;

        Raylib.UnloadRenderTexture(_silhouettes);
        Raylib.UnloadRenderTexture(_blurred);
        Raylib.UnloadRenderTexture(_spare);
        _silhouettes = default;
    }
}
