using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The picture of one run of meshes seen through the camera, drawn off screen over nothing, with its own depths, its
/// edges smoothed into a second picture, and that laid over the frame where the run's meshes lie. While the frame stays
/// the same, as a pile at rest does, the smoothed picture is laid again instead of drawing the meshes. Laying
/// premultiplied colour over the frame gives what drawing the meshes there would: opaque pixels replace what is under
/// them, and those that show through blend with it alike.
/// </summary>
/// <remarks>
/// A pixel smoothed depends on the picture drawn up to <see cref="ReachPixels"/> round it, so a part of the picture drawn
/// anew is smoothed anew as far round it as that; beyond, the pixels smoothed before are what smoothing them again would
/// give. Smoothing blends a pixel with a neighbour, so the smoothed picture covers a pixel more each way than the meshes.
/// </remarks>
internal sealed unsafe class KeptPicture : IDisposable
{
    /// <summary>How far from a pixel, in pixels, the smoothing of its edge reads the picture drawn: as EdgeSmoothing.glsl says.</summary>
    public const int ReachPixels = 10;

    /// <summary>
    /// The pixels that the picture laid covers, where its meshes may cover <paramref name="covered"/> of a target of the
    /// given size: a pixel more each way, which the smoothing blends with the meshes' edges.
    /// </summary>
    public static PixelBox Laid(PixelBox covered, int width, int height) => covered.Grown(1).Within(width, height);

    private readonly GlProgram _lay, _smoothing, _layOnBlack, _smoothingOnBlack;

    /// <summary>The boxes of the picture drawn since it was last smoothed.</summary>
    private readonly List<PixelBox> _drawn = [];

    /// <summary>The picture that the meshes are drawn to, and the one, smoothed, that is laid.</summary>
    private uint _framebuffer, _color, _smoothFramebuffer, _smoothColor;

    private int _width, _height;
    private PixelBox _area;

    /// <summary>
    /// Whether the picture laid holds the picture drawn, smoothed, everywhere; and, while it does not, whether the
    /// picture drawn was drawn whole since it was last laid.
    /// </summary>
    private bool _smoothed, _fresh;

    /// <param name="lay">Lays the smoothed picture, pixel for pixel.</param>
    /// <param name="smoothing">Smooths the picture drawn, pixel for pixel.</param>
    /// <param name="layOnBlack">As <paramref name="lay"/>, but opaque, for laying over the cleared frame without blending.</param>
    /// <param name="smoothingOnBlack">As <paramref name="smoothing"/>, but opaque, likewise.</param>
    public KeptPicture(GlProgram lay, GlProgram smoothing, GlProgram layOnBlack, GlProgram smoothingOnBlack) =>
        (_lay, _smoothing, _layOnBlack, _smoothingOnBlack) = (lay, smoothing, layOnBlack, smoothingOnBlack);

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
        (_smoothed, _fresh) = (false, true);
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
        _drawn.Add(part);
    }

    /// <summary>
    /// Ends the drawing, with <paramref name="area"/> the pixels of the picture that the meshes may cover, smooths what
    /// was drawn anew in part, and binds the target again. A picture drawn whole is smoothed as it is laid.
    /// </summary>
    public void End(PixelBox area, uint target, Viewport viewport)
    {
        Rlgl.DisableScissorTest();
        (_area, IsKept) = (Laid(area, _width, _height), true);
        if (_smoothed)
            Smooth(CollectionsMarshal.AsSpan(_drawn), ReachPixels);
        else if (!_fresh)
            SmoothWhole();

        _drawn.Clear();
        if (target == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(target);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    /// <summary>
    /// Lays the smoothed picture over the bound target, blending as the meshes do. A picture just drawn whole is smoothed
    /// straight onto the target, which spares a pass over the screen in each frame of a moving scene; one that was
    /// drawn whole before is smoothed once, to be kept.
    /// </summary>
    /// <param name="onBlack">
    /// Whether nothing has been drawn on the target since it was cleared to opaque black. Laid over that, a premultiplied
    /// colour comes out as itself, made opaque; so it is written so, straight, and the target is not read.
    /// </param>
    public void Lay(Viewport viewport, bool onBlack)
    {
        if (_area.IsEmpty)
            return;

        var (program, picture) = (onBlack ? _layOnBlack : _lay, _smoothColor);
        if (_fresh)
        {
            (program, picture, _fresh) = (onBlack ? _smoothingOnBlack : _smoothing, _color, false);
        }
        else if (!_smoothed)
        {
            var target = Rlgl.GetActiveFramebuffer();
            SmoothWhole();
            Rlgl.EnableFramebuffer(target);
        }

        if (onBlack)
            Rlgl.DisableColorBlend();
        Run(program, picture, viewport, _area);
        if (onBlack)
            Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    /// <summary>Smooths all of the picture that the meshes cover into the one laid, and clears the rest of it.</summary>
    private void SmoothWhole()
    {
        Rlgl.EnableFramebuffer(_smoothFramebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Smooth([_area], 0);
        _smoothed = true;
    }

    /// <summary>Smooths the picture drawn into the one laid, in the boxes given grown by so many pixels, replacing what was there.</summary>
    private void Smooth(ReadOnlySpan<PixelBox> boxes, int grown)
    {
        Rlgl.EnableFramebuffer(_smoothFramebuffer);
        Rlgl.DisableColorBlend();
        var whole = new Viewport(0, 0, _width, _height);
        foreach (var box in boxes)
            Run(_smoothing, _color, whole, box.Grown(grown).Within(_width, _height));
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws a picture through a program that reads it pixel for pixel, on a box of it, at the viewport's place on the bound target.</summary>
    private void Run(GlProgram program, uint picture, Viewport viewport, PixelBox box)
    {
        if (box.IsEmpty)
            return;

        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        program.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(picture);
        program.Set("picture", 0);
        program.Set("origin", new Vector2(viewport.X, viewport.Y));
        program.Set("last", new Vector2(_width - 1, _height - 1));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X + box.X, viewport.Y + box.Y, box.Width, box.Height);
        Rlgl.LoadDrawQuad();
        Rlgl.DisableScissorTest();
    }

    private void Fit(int width, int height)
    {
        if (_framebuffer != 0 && (_width, _height) == (width, height))
            return;

        Unload();
        (_width, _height) = (width, height);
        _framebuffer = Rlgl.LoadFramebuffer();
        _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        _smoothFramebuffer = Rlgl.LoadFramebuffer();
        _smoothColor = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(_smoothFramebuffer, _smoothColor, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer) || !Rlgl.FramebufferComplete(_smoothFramebuffer))
            throw new InvalidOperationException($"The graphics card refused a {width}×{height} framebuffer.");
    }

    private void Unload()
    {
        if (_framebuffer == 0)
            return;

        // Unloading a framebuffer frees its depth too, but not its colour.
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_color);
        Rlgl.UnloadFramebuffer(_smoothFramebuffer);
        Rlgl.UnloadTexture(_smoothColor);
        (_framebuffer, _color, _smoothFramebuffer, _smoothColor, IsKept) = (0, 0, 0, 0, false);
    }
}
