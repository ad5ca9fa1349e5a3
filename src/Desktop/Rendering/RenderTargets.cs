using Raylib_cs;

namespace Desktop;

/// <summary>
/// A framebuffer for each render texture that is on show, sized to the pixels that it covers in the window. A target
/// is drawn again when its camera has run since the last time, and when it is new or the window's scale changed.
/// </summary>
internal sealed unsafe class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, Target> _targets = [];
    private readonly List<RenderTexture> _due = [];

    public uint this[RenderTexture texture] => _targets.TryGetValue(texture, out var target) ? target.Texture : 0;

    /// <summary>Finds the render textures that the list shows and whose pictures are out of date.</summary>
    /// <param name="scale">Window pixels to the screen's pixels.</param>
    public IReadOnlyList<RenderTexture> Due(DrawList list, float scale)
    {
        DropOrphans();
        _due.Clear();
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.State.Texture is not RenderTexture { Camera.CanDraw: true } texture || _due.Contains(texture))
                continue;

            var (width, height) = ((int)MathF.Round(texture.Width * scale), (int)MathF.Round(texture.Height * scale));
            if (_targets.TryGetValue(texture, out var target) && (target.Width, target.Height) != (width, height))
            {
                Unload(target);
                _targets.Remove(texture);
            }

            if (!_targets.ContainsKey(texture))
                _targets[texture] = Create(width, height);
            if (_targets[texture].Version != texture.Version)
                _due.Add(texture);
        }

        return _due;
    }

    /// <summary>Binds the texture's framebuffer, cleared to nothing, and gives its height in pixels.</summary>
    public int Begin(RenderTexture texture, out Viewport viewport)
    {
        var target = _targets[texture];
        viewport = new Viewport(0, 0, target.Width, target.Height);
        target.Version = texture.Version;
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, target.Width, target.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        return target.Height;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
            Unload(target);
        _targets.Clear();
    }

    /// <summary>Frees the framebuffers of textures whose cameras are gone, as they go when their scene does.</summary>
    private void DropOrphans()
    {
        _due.Clear();
        foreach (var texture in _targets.Keys)
        {
            if (texture.Camera is null)
                _due.Add(texture);
        }

        foreach (var texture in _due)
        {
            Unload(_targets[texture]);
            _targets.Remove(texture);
        }
    }

    // Unloading a framebuffer frees its depth, but not its colour.
    private static void Unload(Target target)
    {
        Rlgl.UnloadFramebuffer(target.Framebuffer);
        Rlgl.UnloadTexture(target.Texture);
    }

    private static Target Create(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException($"The graphics card refused a {width}×{height} framebuffer.");
        Rlgl.DisableFramebuffer();
        return new Target(framebuffer, texture, width, height);
    }

    private sealed record Target(uint Framebuffer, uint Texture, int Width, int Height)
    {
        public int Version { get; set; } = -1;
    }
}
