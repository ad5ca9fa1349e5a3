using Match3D;
using SkiaSharp;

namespace Tool.Toys;

/// <summary>How a toy is posed for its icon, and the sheet and pile pictures.</summary>
internal static class ToyIcons
{
    private static readonly SKColor Clear = new(0, 0, 0, 0);

    // Every icon is seen from the same height, a third of the way up from level, so that all of them share one light and one slant.
    private static readonly Vector3 Eye = new(0, 6, 10);

    // How much of the card a toy's silhouette covers, and how close to its edge the outline may come, in its widths. A round
    // toy reaches the covered share well inside the margin; a long or thin one stops at the margin, and turns along the
    // card's diagonal first, where there is most room.
    private const float Coverage = 0.47f;
    private const float Margin = 0.04f;

    /// <summary>
    /// A three-quarter view from above and in front, turned so that each toy shows its face, and framed by its silhouette
    /// rather than its model's size: centred on what it covers, and scaled until it covers the same share of the card as every
    /// other toy, or until its outline reaches the card's margin.
    /// </summary>
    public static SKBitmap Icon(Mesh mesh, MElementType type, int size)
    {
        var outline = size / 40f;
        var view = Matrix4x4.CreateLookAt(Eye, Vector3.Zero, Vector3.UnitY);
        var pose = Pose(type) * Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Eye), float.DegreesToRadians(Lean(type)));
        var (low, high) = Bounds(mesh, pose * view);
        var centre = (low + high) / 2;
        Matrix4x4.Invert(view, out var toWorld);
        var shift = Vector3.TransformNormal(new Vector3(centre, 0), toWorld);
        var world = pose * Matrix4x4.CreateTranslation(-shift);

        // The share of a square of the toy's longest side that its silhouette covers, measured flat without an outline.
        var longest = MathF.Max(high.X - low.X, high.Y - low.Y);
        using var mask = new ToyPainter(size, size, supersample: 1).Add(mesh, world)
            .Paint(Eye, Vector3.Zero, Vector3.UnitY, longest, perspective: false, outline: 0, Clear);
        var filled = Covered(mask);

        // The longest side in the card's widths: at most what the margins and outline leave, and less for a toy full enough to
        // cover the share at that.
        var room = 1 - 2 * Margin - 2 * outline / size;
        var across = MathF.Min(room, MathF.Sqrt(Coverage / filled));
        var painter = new ToyPainter(size, size).Add(mesh, world);
        return painter.Paint(Eye, Vector3.Zero, Vector3.UnitY, longest / across, perspective: false, outline, Clear);
    }

    /// <summary>The share of a picture that its toy covers, counting the soft edge by how much of each pixel it covers.</summary>
    private static float Covered(SKBitmap picture)
    {
        var sum = 0L;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                sum += picture.GetPixel(x, y).Alpha;
        }

        return sum / (255f * picture.Width * picture.Height);
    }

    /// <summary>The icon as a drawing that the bake takes like any other.</summary>
    public static string Svg(SKBitmap icon)
    {
        using var data = icon.Encode(SKEncodedImageFormat.Png, 100);
        var png = Convert.ToBase64String(data.ToArray());
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{icon.Width}" height="{icon.Height}">
              <!-- Rendered from the toy's model by ./tool icons; edit the model, not this file. -->
              <image width="{icon.Width}" height="{icon.Height}" xlink:href="data:image/png;base64,{png}"/>
            </svg>

            """;
    }

    public static SKBitmap Sheet(List<(Mesh Mesh, MElementType Type)> kinds)
    {
        const int cell = 200;
        const int columns = 10;
        var rows = (kinds.Count + columns - 1) / columns;
        var sheet = new SKBitmap(columns * cell, rows * (cell + 24));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xFB, 0xE5, 0xBE));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x22), IsAntialias = true };
        using var card = new SKPaint { Color = new SKColor(0xFF, 0xF4, 0xDC), IsAntialias = true };
        foreach (var (index, (mesh, type)) in kinds.Index())
        {
            var (x, y) = (index % columns * cell, index / columns * (cell + 24));
            canvas.DrawRoundRect(x + 2, y + 2, cell - 4, cell - 4, 14, 14, card); // the icon's own square, to judge its margins by
            using var icon = Icon(mesh, type, cell);
            using var image = SKImage.FromBitmap(icon);
            canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
            var label = Path.GetFileNameWithoutExtension(mesh.Name);
            canvas.DrawText(label, x + cell / 2f, y + cell + 14, SKTextAlign.Center, font, ink);
        }

        return sheet;
    }

    /// <summary>
    /// Each kind in a row, seen from straight above as the camera over the box sees it, lying on each of its six sides in
    /// turn: upright, upside down, on its right and left, on its back and on its front. A toy has to be known from every
    /// side it can land on.
    /// </summary>
    public static SKBitmap Sides(List<(Mesh Mesh, float Across)> kinds)
    {
        const int cell = 170;
        const int label = 150;
        const int header = 28;
        string[] names = ["upright", "upside down", "on its right", "on its left", "on its back", "on its front"];
        Matrix4x4[] turns =
        [
            Matrix4x4.Identity, Matrix4x4.CreateRotationX(MathF.PI),
            Matrix4x4.CreateRotationZ(MathF.PI / 2), Matrix4x4.CreateRotationZ(-MathF.PI / 2),
            Matrix4x4.CreateRotationX(-MathF.PI / 2), Matrix4x4.CreateRotationX(MathF.PI / 2),
        ];
        var sheet = new SKBitmap(label + turns.Length * cell, header + kinds.Count * cell);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x6B, 0x3A, 0x1A));
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = new SKColor(0xFF, 0xF4, 0xDC), IsAntialias = true };
        foreach (var (column, name) in names.Index())
            canvas.DrawText(name, label + column * cell + cell / 2f, header - 9, SKTextAlign.Center, font, ink);
        foreach (var (row, (mesh, across)) in kinds.Index())
        {
            var y = header + row * cell;
            canvas.DrawText(Path.GetFileNameWithoutExtension(mesh.Name), 8, y + cell / 2f, SKTextAlign.Left, font, ink);
            foreach (var (column, turn) in turns.Index())
            {
                using var picture = new ToyPainter(cell, cell, supersample: 2).Add(mesh, turn)
                    .Paint(new Vector3(0, 20, 0), Vector3.Zero, -Vector3.UnitZ, across * 1.15f, perspective: false, outline: 0, new SKColor(0xE8, 0xC9, 0xA0));
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, label + column * cell, y, new SKSamplingOptions(SKFilterMode.Linear));
            }
        }

        return sheet;
    }

    /// <summary>A box of toys as the camera over the box sees it: flattened layers of jittered toys in random turns, standing in for a settled pile.</summary>
    public static SKBitmap Pile(List<Mesh> kinds, int count, int seed)
    {
        var random = new Random(seed);
        var painter = new ToyPainter(1280, 720, supersample: 2);
        var floor = new MeshBuilder().Add(MeshPart.RoundedBox(new Vector3(16, 1, 10), 0.3f, 2, Color.Hex(0xE8C9A0))).Build("floor");
        painter.Add(floor, Matrix4x4.CreateTranslation(0.25f, -0.5f, 0.75f));
        for (var n = 0; n < count; n++)
        {
            var mesh = kinds[n % kinds.Count];
            var (column, row, layer) = (n % 6, n / 6 % 4, n / 24);
            var at = new Vector3(2.3f * column - 5.5f + random.NextSingle() * 2 - 1, 0.6f + 0.45f * layer, 2.6f - 1.9f * row + random.NextSingle() - 0.5f);
            var turn = Quaternion.Normalize(new Quaternion(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1));
            painter.Add(mesh, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at));
        }

        return painter.Paint(new Vector3(0.25f, 40, 0.75f), new Vector3(0.25f, 0, 0.75f), -Vector3.UnitZ, 17, perspective: true, outline: 0, new SKColor(0x6B, 0x3A, 0x1A));
    }

    // Toys face -Z, away from this camera, so most are turned round to show their fronts a little from the side.
    private static Matrix4x4 Pose(MElementType type) => type switch
    {
        MElementType.Record => Tilt(35),
        MElementType.Pizza => Tilt(60),
        MElementType.Plane => Turn(-125) * Tilt(30),
        MElementType.Van or MElementType.Dog or MElementType.Duck => Turn(-125),
        MElementType.BeachHat => Turn(-25) * Tilt(20),
        MElementType.Banana or MElementType.HotDog or MElementType.Cheese => Turn(-20),
        MElementType.Cup => Turn(-30),
        MElementType.Phone or MElementType.Perfume => Turn(160),
        MElementType.ClipBag => Tilt(90) * Turn(160), // it lies on its back; stood up, its handle shows above it
        _ => Turn(-25),
    };

    private static Matrix4x4 Turn(float degrees) => Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees));

    // Tips a flat toy's top towards the eye.
    private static Matrix4x4 Tilt(float degrees) => Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees));

    // A long toy leans about the line of sight, its right end up, to lie along the card's diagonal where it has most room; in
    // degrees. The eye stays where it is, so the light falls on it from the same side of the card as on every other toy.
    private static float Lean(MElementType type) => type switch
    {
        MElementType.Banana => 30,
        MElementType.HotDog => 35,
        MElementType.Pizza => 30,
        MElementType.Plane => 20,
        _ => 0,
    };

    // The corners of the rectangle that holds the posed mesh, seen flat through the view.
    private static (Vector2 Low, Vector2 High) Bounds(Mesh mesh, Matrix4x4 toView)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in mesh.Vertices)
        {
            var p = Vector3.Transform(vertex.Position, toView);
            (low, high) = (Vector2.Min(low, new Vector2(p.X, p.Y)), Vector2.Max(high, new Vector2(p.X, p.Y)));
        }

        return (low, high);
    }
}
