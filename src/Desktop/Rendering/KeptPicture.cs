using Raylib_cs;

namespace Desktop;

/// <summary>
/// The picture of one run of meshes seen through the camera, drawn off screen over nothing, with its own depths, and
/// then laid over the frame where the run's meshes lie. While the frame stays the same, as a pile at rest does, the
/// picture is laid again instead of drawing the meshes. Laying premultiplied colour over the frame gives what drawing
/// the meshes there would: opaque pixels replace what is under them, and those that show through blend with it alike.
/// </summary>
internal sealed unsafe class KeptPicture : IDisposable
{
    private readonly GlProgram _lay;
    private uint _framebuffer, _color, _depth;
    private int _width, _height;
    private PixelBox _area;

    public KeptPicture(GlProgram lay) => _lay = lay;

    /// <summary>Whether the picture holds what the run drew in the last frame.</summary>
    public bool IsKept { get; private set; }

    public void Forget() => IsKept = false;

    /// <summary>Binds the picture, cleared to nothing, with a viewport of the frame's size.</summary>
    public void Begin(Viewport viewport)
    {
        Fit(viewport.Width, viewport.Height);
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _width, _height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Binds the picture kept from the frame before with <paramref name="part"/> of it cleared to nothing, and only that
    /// part open to drawing, so that the meshes drawn anew there replace what was.
    /// </summary>
    public void BeginPart(PixelBox part)
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _width, _height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Ends the drawing, with <paramref name="area"/> the pixels of the picture that the meshes may cover, and binds the target again.</summary>
    public void End(PixelBox area, uint target, Viewport viewport)
    {
        Rlgl.DisableScissorTest();
        (_area, IsKept) = (area, true);
        if (target == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(target);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    /// <summary>Lays the picture over the bound target, blending as the meshes do.</summary>
    public void Lay(Viewport viewport)
    {
        if (_area.IsEmpty)
            return;

        _lay.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_color);
        _lay.Set("picture", 0);
        _lay.Set("origin", new Vector2(viewport.X, viewport.Y));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X + _area.X, viewport.Y + _area.Y, _area.Width, _area.Height);
        Rlgl.LoadDrawQuad();
        Rlgl.DisableScissorTest();
    }

    public void Dispose() => Unload();

    private void Fit(int width, int height)
    {
        if (_framebuffer != 0 && (_width, _height) == (width, height))
            return;

        Unload();
        (_width, _height) = (width, height);
        _framebuffer = Rlgl.LoadFramebuffer();
        _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
            throw new InvalidOperationException($"The graphics card refused a {width}×{height} framebuffer.");
    }

    private void Unload()
    {
        if (_framebuffer == 0)
            return;

        // Unloading the framebuffer frees its depth too, but not its colour.
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_color);
        (_framebuffer, _color, _depth, IsKept) = (0, 0, 0, false);
    }
}
