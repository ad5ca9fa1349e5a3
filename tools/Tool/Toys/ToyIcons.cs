using Match3D;
using SkiaSharp;

namespace Tool.Toys;

/// <summary>How a toy is posed for its icon, and the sheet and pile pictures.</summary>
internal static class ToyIcons
{
    private static readonly SKColor Clear = new(0, 0, 0, 0);

    /// <summary>A three-quarter view from above and in front, turned so that each toy shows its face.</summary>
    public static SKBitmap Icon(Mesh mesh, MElementType type, int size)
    {
        var pose = Pose(type);
        var painter = new ToyPainter(size, size).Add(mesh, pose);
        var (eye, target) = (new Vector3(0, 6, 10), Vector3.Zero);
        var span = Span(mesh, pose, eye, target) * 1.12f;
        return painter.Paint(eye, target, Vector3.UnitY, span, perspective: false, outline: size / 40f, Clear);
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
        foreach (var (index, (mesh, type)) in kinds.Index())
        {
            var (x, y) = (index % columns * cell, index / columns * (cell + 24));
            using var icon = Icon(mesh, type, cell);
            using var image = SKImage.FromBitmap(icon);
            canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
            var label = Path.GetFileNameWithoutExtension(mesh.Name);
            canvas.DrawText(label, x + cell / 2f, y + cell + 14, SKTextAlign.Center, font, ink);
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
        MElementType.Record or MElementType.Pizza => Matrix4x4.CreateRotationX(float.DegreesToRadians(35)),
        MElementType.Plane or MElementType.Van or MElementType.Dog or MElementType.Duck => Turn(-125),
        MElementType.Banana or MElementType.HotDog or MElementType.Cheese => Turn(-20),
        MElementType.Cup => Turn(-30),
        MElementType.Phone or MElementType.Perfume or MElementType.ClipBag => Turn(160),
        _ => Turn(-25),
    };

    private static Matrix4x4 Turn(float degrees) => Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees));

    // The height of view that holds the posed mesh, seen flat from the eye.
    private static float Span(Mesh mesh, Matrix4x4 pose, Vector3 eye, Vector3 target)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        var most = 0f;
        foreach (var vertex in mesh.Vertices)
        {
            var p = Vector3.Transform(Vector3.Transform(vertex.Position, pose), view);
            most = MathF.Max(most, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
        }

        return 2 * most;
    }
}
