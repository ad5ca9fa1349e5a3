using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Finding which pixels of a picture show which part of a toy: the toy drawn again with its parts in plain colours of
/// their own, which the light shades but does not turn into one another.
/// </summary>
internal static class ToyMarks
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>Which of the three marks a pixel shows, or null for one drawn in none of them.</summary>
    public static Color? Of(SKColor pixel) =>
        pixel.Red > 40 && pixel.Red > 2 * pixel.Green && pixel.Red > 2 * pixel.Blue ? Red
        : pixel.Green > 40 && pixel.Green > 2 * pixel.Red && pixel.Green > 2 * pixel.Blue ? Green
        : pixel.Blue > 40 && pixel.Blue > 2 * pixel.Red && pixel.Blue > 2 * pixel.Green ? Blue
        : null;

    /// <summary>
    /// Which mark each pixel of a marked picture shows, row by row from its top, or what <paramref name="otherwise"/> makes
    /// of a pixel drawn in none of them.
    /// </summary>
    public static Color?[] Of(SKImage marked, Func<SKColor, Color?>? otherwise = null)
    {
        var (pixels, width, height) = (marked.PeekPixels(), marked.Width, marked.Height);
        var marks = new Color?[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                marks[(y * width) + x] = Of(pixel) ?? otherwise?.Invoke(pixel);
            }
        }

        return marks;
    }

    /// <summary>The mesh without its cloth's knit, recoloured corner by corner where a colour is given.</summary>
    public static Mesh Recoloured(Mesh mesh, Func<int, Color?> colour) =>
        new(mesh.Name, [.. mesh.Vertices.ToArray().Select((corner, i) => corner with { Nap = 0, Color = colour(i) ?? corner.Color })], mesh.Indices.ToArray());

    /// <summary>The pieces a mesh is made of: each the corners that its triangles join.</summary>
    public static List<List<int>> Pieces(Mesh mesh)
    {
        var indices = mesh.Indices.ToArray();
        var root = Enumerable.Range(0, mesh.Vertices.Length).ToArray();
        int Find(int i) => root[i] == i ? i : root[i] = Find(root[i]);
        for (var t = 0; t < indices.Length; t += 3)
            (root[Find(indices[t + 1])], root[Find(indices[t + 2])]) = (Find(indices[t]), Find(indices[t]));
        return [.. Enumerable.Range(0, mesh.Vertices.Length).GroupBy(Find).Select(piece => piece.ToList())];
    }

    /// <summary>The size of the box round some corners of a mesh.</summary>
    public static Vector3 Extent(Mesh mesh, IEnumerable<int> corners)
    {
        var vertices = mesh.Vertices;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var i in corners)
            (min, max) = (Vector3.Min(min, vertices[i].Position), Vector3.Max(max, vertices[i].Position));
        return max - min;
    }

    /// <summary>The middle of some corners of a mesh.</summary>
    public static Vector3 Centre(Mesh mesh, List<int> corners)
    {
        var vertices = mesh.Vertices;
        var sum = Vector3.Zero;
        foreach (var i in corners)
            sum += vertices[i].Position;
        return sum / corners.Count;
    }
}
