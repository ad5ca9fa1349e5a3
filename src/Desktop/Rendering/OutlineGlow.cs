using Raylib_cs;

namespace Desktop;

/// <summary>
/// The soft glow round outlined meshes: their silhouettes drawn flat to a picture of the screen's size, blurred to half
/// that size, which a glow so soft does not show and which costs a quarter as much, then laid over the frame outside the
/// shapes themselves. The blur is that of seven passes of four diagonal taps, done in two: across, then down. Only the pixels round the outlined meshes, as far as the glow can reach, are
/// blurred and laid over; everywhere else the glow is nothing.
/// </summary>
internal sealed class OutlineGlow(MeshCache cache, GlProgram flat, Footprints footprints) : IDisposable
{
    /// <summary>Screen pixels from one tap of a blur pass to the next.</summary>
    private const float TapStep = 4;

    private const float Strength = 3;

    /// <summary>How many times smaller, on each axis, the blurred pictures are than the screen.</summary>
    private const int Reduction = 2;

    /// <summary>Screen pixels round the silhouettes' box that the glow may reach: the outer taps lie 14 away, so this leaves room to spare.</summary>
    private const int Reach = 24;

    private readonly GlProgram _blur = new("ScreenVertex.glsl", "GlowBlur.glsl");
    private readonly GlProgram _composite = new("ScreenVertex.glsl", "GlowComposite.glsl");
    private RenderTexture2D _silhouettes;
    /// <summary>Blurred across only: half as wide as the screen, as tall.</summary>
    private RenderTexture2D _across;
    private RenderTexture2D _blurred;
    private PixelBox _glowArea;

    // What the last glow drew in each picture: the rest of each is clear already, and only this needs clearing again,
    // which spares clearing three pictures of the screen's size in every frame in which an outline moves.
    private PixelBox _drawnShapes, _drawnAcross, _drawnBlurred;

    /// <summary>Draws and blurs the silhouettes. Leaves another target bound.</summary>
    public void Prepare(ReadOnlySpan<MeshRun> runs, ReadOnlySpan<MeshDraw> meshes, Viewport viewport, in Matrix4x4 cameraToClip, in Matrix4x4 screenToClip)
    {
        Fit(viewport.Width, viewport.Height);
        // Each picture is cleared where the last glow drew, then drawn, before the next: one pass over each.
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.EnableScissorTest();
        Clear(_silhouettes, _drawnShapes);
        Rlgl.DisableScissorTest();
        flat.Use();
        var shapes = PixelBox.Empty;
        foreach (ref readonly var run in runs)
        {
            var toClip = run.Space == MeshSpace.Camera ? cameraToClip : screenToClip;
            foreach (ref readonly var draw in meshes.Slice(run.FirstMesh, run.Count))
            {
                if (!draw.Renderer.IsOutlined)
                    continue;

                var placed = draw.ToWorld * toClip;
                shapes = shapes.Union(footprints.Covering(draw.Mesh, placed, viewport.Width, viewport.Height));
                flat.Set("toClip", placed);
                flat.Set("flatColor", draw.Renderer.OutlineColor with { A = 1 });
                cache.Draw(draw.Mesh);
            }
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableColorBlend();
        // Beyond what the blur draws the blurred pictures are clear, so that taps beyond the box read nothing, as they would.
        var (width, height) = (viewport.Width, viewport.Height);
        var (small, low) = (_blurred.Texture.Width, _blurred.Texture.Height);
        var blurArea = shapes.Grown(Reach).Scaled(1f / Reduction).Within(small, low);
        _glowArea = blurArea.Scaled(Reduction).Within(width, height);
        // Across, on the rows that the taps down the picture will read as well.
        var rows = shapes.Grown(2 * Reach).Within(width, height);
        _drawnShapes = shapes.Grown(1).Within(width, height);
        Rlgl.EnableScissorTest();
        Clear(_across, _drawnAcross);
        _drawnAcross = new PixelBox(blurArea.X, rows.Y, blurArea.Width, rows.Height);
        Rlgl.Scissor(_drawnAcross.X, _drawnAcross.Y, _drawnAcross.Width, _drawnAcross.Height);
        Blur(_silhouettes, _across, new Vector2(TapStep / width, 0));
        Clear(_blurred, _drawnBlurred);
        _drawnBlurred = blurArea;
        Rlgl.Scissor(blurArea.X, blurArea.Y, blurArea.Width, blurArea.Height);
        Blur(_across, _blurred, new Vector2(0, TapStep / height));
        Rlgl.DisableScissorTest();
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
        _composite.Set("halfPixel", new Vector2(0.5f / _silhouettes.Texture.Width, 0.5f / _silhouettes.Texture.Height));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X + _glowArea.X, viewport.Y + _glowArea.Y, _glowArea.Width, _glowArea.Height);
        Rlgl.LoadDrawQuad();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        Unload();
        _blur.Dispose();
        _composite.Dispose();
    }

    /// <summary>Blurs one picture into another.</summary>
    private void Blur(RenderTexture2D from, RenderTexture2D to, Vector2 step)
    {
        Rlgl.EnableFramebuffer(to.Id);
        _blur.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(from.Texture.Id);
        _blur.Set("picture", 0);
        _blur.Set("step", step);
        Rlgl.LoadDrawQuad();
    }

    private void Fit(int width, int height)
    {
        if (_silhouettes.Texture.Width == width && _silhouettes.Texture.Height == height)
            return;

        Unload();
        _silhouettes = Load(width, height);
        var (small, low) = (Math.Max(width / Reduction, 1), Math.Max(height / Reduction, 1));
        _across = Load(small, height);
        _blurred = Load(small, low);
        (_drawnShapes, _drawnAcross, _drawnBlurred) = (Whole(_silhouettes), Whole(_across), Whole(_blurred));

        static PixelBox Whole(RenderTexture2D picture) => new(0, 0, picture.Texture.Width, picture.Texture.Height);
    }

    /// <summary>Binds a picture, with a viewport of its size, and clears the part of it that the scissor test lets through.</summary>
    private static void Clear(RenderTexture2D picture, PixelBox part)
    {
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.Viewport(0, 0, picture.Texture.Width, picture.Texture.Height);
        if (part.IsEmpty)
            return;

        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        Rlgl.ClearScreenBuffers();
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
        Raylib.UnloadRenderTexture(_across);
        Raylib.UnloadRenderTexture(_blurred);
        _silhouettes = default;
    }
}

/// <summary>A box of whole pixels, from the target's lower-left corner.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public static PixelBox Empty => default;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels that a mesh's bounds cover once placed in clip space; all of them when a corner is behind the eye.</summary>
    public static PixelBox Covering(in Bounds3 bounds, in Matrix4x4 toClip, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
            corners[corner] = bounds.Corner(corner);
        return Covering(corners, toClip, width, height);
    }

    /// <summary>The pixels that the points span once placed in clip space; all of them when one is behind the eye, and none when there are none.</summary>
    public static PixelBox Covering(ReadOnlySpan<Vector3> points, in Matrix4x4 toClip, int width, int height)
    {
        if (points.IsEmpty)
            return Empty;

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in points)
        {
            var clip = Vector4.Transform(point, toClip);
            if (clip.W <= 1e-6f)
                return new PixelBox(0, 0, width, height);

            var flat = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }

        return Spanning(min, max, width, height);
    }

    /// <summary>The pixels between two corners in clip space, rounded outwards.</summary>
    public static PixelBox Spanning(Vector2 min, Vector2 max, int width, int height)
    {
        var size = new Vector2(width, height);
        var (low, high) = ((min + Vector2.One) / 2 * size, (max + Vector2.One) / 2 * size);
        var (x, y) = ((int)MathF.Floor(Math.Clamp(low.X, -1, width + 1)), (int)MathF.Floor(Math.Clamp(low.Y, -1, height + 1)));
        var (right, top) = ((int)MathF.Ceiling(Math.Clamp(high.X, -1, width + 1)), (int)MathF.Ceiling(Math.Clamp(high.Y, -1, height + 1)));
        return new PixelBox(x, y, right - x, top - y).Within(width, height);
    }

    public bool Overlaps(PixelBox other) =>
        !IsEmpty && !other.IsEmpty && X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public PixelBox Union(PixelBox other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;

        var (x, y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new PixelBox(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }

    public PixelBox Grown(int by) => IsEmpty ? this : new PixelBox(X - by, Y - by, Width + (2 * by), Height + (2 * by));

    /// <summary>The same pixels in a picture <paramref name="scale"/> times as wide, rounded outwards.</summary>
    public PixelBox Scaled(float scale)
    {
        if (IsEmpty)
            return this;

        var (x, y) = ((int)MathF.Floor(X * scale), (int)MathF.Floor(Y * scale));
        return new PixelBox(x, y, (int)MathF.Ceiling((X + Width) * scale) - x, (int)MathF.Ceiling((Y + Height) * scale) - y);
    }

    public PixelBox Within(int width, int height)
    {
        var (x, y) = (Math.Max(X, 0), Math.Max(Y, 0));
        var (right, top) = (Math.Min(X + Width, width), Math.Min(Y + Height, height));
        return right <= x || top <= y ? Empty : new PixelBox(x, y, right - x, top - y);
    }
}
