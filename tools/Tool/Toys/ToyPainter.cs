/*
 * Rasterises triangles on the processor, at a multiple of the wanted size. Callers queue meshes
 * with Add, then call Paint, which projects and lights each vertex, lets Fill write the nearest
 * surface into shared depth, colour and coverage buffers, grows the silhouette with Outline, and
 * averages blocks of samples down with Shrink. The order matters: Outline needs the finished
 * silhouette of all the meshes, and Shrink needs the outline's pixels marked as covered. The
 * buffers are made anew for each Paint, while the queued meshes stay.
 */
using SkiaSharp;

namespace Tool.Toys;

/// <summary>
/// Paints meshes into a picture without a graphics card: a depth buffer, light from above and in front with a soft fill,
/// a highlight, and a dark outline of each toy's own colour round the silhouette. Drawn large and shrunk, so edges are smooth.
/// </summary>
internal sealed class ToyPainter(int width, int height, int supersample = 3)
{
    /// <summary>
    /// Points from the surface towards the light, in world space, so turning a toy or moving the
    /// camera doesn't turn the light.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 1, 0.55f));

    private readonly int _w = width * supersample;
    private readonly int _h = height * supersample;
    private readonly List<(Mesh Mesh, Matrix4x4 World)> _meshes = [];

    public ToyPainter Add(Mesh mesh, Matrix4x4 world)
    {
        _meshes.Add((mesh, world));
        return this;
    }

    /// <summary>Draws with a camera that looks from <paramref name="eye"/> at <paramref name="target"/>, Y up on the screen where it can be.</summary>
    /// <param name="span">The height of the view in world units for a flat projection, or the view angle in degrees for a perspective one.</param>
    public SKBitmap Paint(Vector3 eye, Vector3 target, Vector3 up, float span, bool perspective, float outline, SKColor background)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var aspect = (float)_w / _h;
        var projection = perspective
            ? Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(span), aspect, 0.5f, 1000)
            : Matrix4x4.CreateOrthographic(span * aspect, span, 0.01f, 1000);
        // In a flat projection the lines of sight are parallel, so this one direction serves every
        // vertex; a perspective one works it out per vertex.
        var toView = Vector3.Normalize(eye - target);

        var depth = new float[_w * _h];
        Array.Fill(depth, float.PositiveInfinity);
        var colour = new Vector3[_w * _h];
        var covered = new bool[_w * _h];

        foreach (var (mesh, world) in _meshes)
        {
            Matrix4x4.Invert(world, out var inverse);
            // Normals go through the inverse transpose, which keeps them at right angles to the
            // surface even under uneven scaling. The world matrix must therefore be invertible.
            var normals = Matrix4x4.Transpose(inverse);
            var clip = world * view * projection;
            var vertices = mesh.Vertices;
            var screen = new Vector3[vertices.Length];
            var lit = new Vector3[vertices.Length];
            for (var i = 0; i < vertices.Length; i++)
            {
                var p = Vector4.Transform(new Vector4(vertices[i].Position, 1), clip);
                // Maps -1..1 to pixels and flips y, so that a projected y of 1 lands on row 0. A
                // vertex with W of zero or less gets depth -1, which makes Fill drop its
                // triangles.
                screen[i] = new Vector3((p.X / p.W * 0.5f + 0.5f) * _w, (0.5f - p.Y / p.W * 0.5f) * _h, p.W > 0 ? p.Z / p.W : -1);
                var normal = Vector3.Normalize(Vector3.TransformNormal(vertices[i].Normal, normals));
                var eyeward = perspective ? Vector3.Normalize(eye - Vector3.Transform(vertices[i].Position, world)) : toView;
                lit[i] = Shade(vertices[i].Color, normal, eyeward);
            }

            var indices = mesh.Indices;
            for (var t = 0; t < indices.Length; t += 3)
                Fill(screen, lit, indices[t], indices[t + 1], indices[t + 2], depth, colour, covered);
        }

        // The outline is given in finished pixels and grown in samples: 3.2 pixels at a
        // supersample of 3 is 9.6, rounded to 10 steps.
        var radius = (int)MathF.Round(outline * supersample);
        Outline(colour, covered, radius);
        return Shrink(colour, covered, supersample, background);
    }

    private static Vector3 Shade(Color color, Vector3 normal, Vector3 eyeward)
    {
        var albedo = new Vector3(color.R, color.G, color.B);
        // Light wraps past the edge of the lit side: a normal at right angles to the light still
        // gets 0.35 / 1.35, about 0.26, and it fades to 0 only at a dot product of -0.35.
        var wrap = Math.Clamp((Vector3.Dot(normal, Light) + 0.35f) / 1.35f, 0, 1);
        var sky = 0.5f + 0.5f * normal.Y;
        var half = Vector3.Normalize(Light + eyeward);
        var shine = 0.28f * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, half)), 28);
        var rim = 0.12f * MathF.Pow(1 - MathF.Max(0, Vector3.Dot(normal, eyeward)), 3);
        // The factors on the albedo can add up to 1.10, and the highlight and rim come on top, so
        // a channel may exceed 1. Outline and Shrink clamp it later.
        return albedo * (0.34f + 0.62f * wrap + 0.14f * sky) + new Vector3(shine + rim);
    }

    private void Fill(Vector3[] screen, Vector3[] lit, int ia, int ib, int ic, float[] depth, Vector3[] colour, bool[] covered)
    {
        var (a, b, c) = (screen[ia], screen[ib], screen[ic]);
        if (a.Z < 0 || b.Z < 0 || c.Z < 0)
            return; // behind the eye, or nearer than the near plane
        // Twice the signed area. An anticlockwise triangle such as (0,1), (1,1), (0,0) in y-down
        // pixels gives -1 and is kept. Dropping zero as well keeps the divisions below defined.
        var area = Edge(a, b, c);
        if (area >= 0)
            return; // wound clockwise on screen, which is y-down: it faces away

        // The bounds are cut to the picture, so no index leaves the buffers; a triangle wholly
        // outside gives an empty loop.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(_w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(_h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Each weight comes from the edge opposite its corner. Dividing by the negative
                // area makes all three positive inside, and they add up to 1.
                var (wa, wb, wc) = (Edge(b, c, p) / area, Edge(c, a, p) / area, Edge(a, b, p) / area);
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                var z = wa * a.Z + wb * b.Z + wc * c.Z;
                var at = y * _w + x;
                // At equal depth the surface drawn first stays, so the order of Add calls settles
                // ties.
                if (z >= depth[at])
                    continue;
                depth[at] = z;
                colour[at] = wa * lit[ia] + wb * lit[ib] + wc * lit[ic];
                covered[at] = true;
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // Grows the silhouette a pixel at a time, each new pixel a dark shade of the toy beside it.
    private void Outline(Vector3[] colour, bool[] covered, int radius)
    {
        var source = (Vector3[])colour.Clone();
        for (var step = 0; step < radius; step++)
        {
            // Neighbours are tested against the coverage from before this step. Marking new pixels
            // in covered itself would let the outline run across the picture in a single pass.
            var grown = (bool[])covered.Clone();
            for (var y = 0; y < _h; y++)
            {
                for (var x = 0; x < _w; x++)
                {
                    var at = y * _w + x;
                    if (covered[at])
                        continue;
                    foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        if (nx < 0 || ny < 0 || nx >= _w || ny >= _h || !covered[ny * _w + nx])
                            continue;
                        var next = ny * _w + nx;
                        // Only the first step darkens; later ones copy that shade outwards, so the
                        // outline has one tone through its width. Clamping first stops a bright
                        // highlight from lightening it.
                        source[at] = step == 0 ? Vector3.Clamp(source[next], Vector3.Zero, Vector3.One) * 0.42f : source[next];
                        grown[at] = true;
                        break;
                    }
                }
            }

            Array.Copy(grown, covered, covered.Length);
        }

        Array.Copy(source, colour, colour.Length);
    }

    private SKBitmap Shrink(Vector3[] colour, bool[] covered, int factor, SKColor background)
    {
        var (w, h) = (_w / factor, _h / factor);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var back = new Vector3(background.Red, background.Green, background.Blue) / 255;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var (sum, count) = (Vector3.Zero, 0);
                for (var sy = 0; sy < factor; sy++)
                {
                    for (var sx = 0; sx < factor; sx++)
                    {
                        var at = (y * factor + sy) * _w + x * factor + sx;
                        if (covered[at])
                            (sum, count) = (sum + Vector3.Clamp(colour[at], Vector3.Zero, Vector3.One), count + 1);
                    }
                }

                var alpha = (float)count / (factor * factor);
                var opaque = background.Alpha > 0;
                // On a background with any alpha, uncovered samples blend in the background and
                // the pixel is opaque. On a clear one, only covered samples are averaged, because
                // the bitmap's alpha is not premultiplied: 6 of 9 samples give their own mean
                // colour with alpha 170, without a dark fringe.
                var rgb = count == 0 ? back : opaque ? sum / (factor * factor) + back * (1 - alpha) : sum / count;
                bitmap.SetPixel(x, y, new SKColor(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), opaque ? (byte)255 : Byte(alpha)));
            }
        }

        return bitmap;

        static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
    }
}
