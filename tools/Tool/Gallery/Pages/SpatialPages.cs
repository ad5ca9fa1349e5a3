using static Tool.Samples;
using static Tool.TestShapes;

namespace Tool.Gallery;

/// <summary>The engine's 3D: lit, shadowed and outlined shapes in a box under a perspective camera, with UI over it and a mesh in a slot.</summary>
public sealed class SpatialPages : IGalleryPages
{
    private static readonly Color Wood = Color.Hex(0xC98F5A);

    public IEnumerable<GalleryPage> Pages => [new("Spatial", Show)];

    private static void Show(Studio studio)
    {
        studio.Use(new HeadlessHost(studio.Options with { Assets = SampleContent.Assets }));
        studio.Canvas().Set<Canvas>(canvas => canvas.SortingOrder = -1).Holding(Sky());

        new Entity("Camera").Add<Camera3D>(camera => camera.FieldOfView = 34).LookAt(new(0, 13, 8.5f), new(0, 0, 0.6f), Vector3.UnitY);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(-0.45f, -1, -0.55f));

        var box = new Entity("Box");
        Solid(box, "Floor", Box("Floor", new(13, 0.4f, 8.5f), Wood), new(0, -0.2f, 0)).ReceivesShadows = true;
        foreach (var (name, size, at) in (ReadOnlySpan<(string, Vector3, Vector3)>)
            [("Back", new(13, 1.4f, 0.4f), new(0, 0.7f, -4.45f)), ("Left", new(0.4f, 1.4f, 8.5f), new(-6.7f, 0.7f, 0)),
             ("Right", new(0.4f, 1.4f, 8.5f), new(6.7f, 0.7f, 0)), ("Front", new(13, 0.7f, 0.4f), new(0, 0.35f, 4.45f))])
            Solid(box, name, Box(name, size, Color.Hex(0xB07848)), at);

        var shapes = new Entity("Shapes", box);
        Solid(shapes, "Ball", Sphere("Ball", 1, Color.Hex(0xE8504A)), new(-4.2f, 1, -1.6f));
        Solid(shapes, "Cube", Box("Cube", new(1.6f), Color.Hex(0x4FA7E8)), new(-1.6f, 0.8f, -2)).Entity.LocalRotation = Rotations.Euler(0, 30, 0);
        Solid(shapes, "Ring", Torus("Ring", 0.9f, 0.38f, Color.Hex(0xFFC83C)), new(1.2f, 0.38f, -1.8f));
        Solid(shapes, "Bead", Lathe("Bead", [new(0, 0), new(0.7f, 0.15f), new(1.05f, 0.7f), new(0.7f, 1.25f), new(0, 1.4f)], 24, Color.Hex(0x7BD06A)), new(4, 0, -1.6f));
        Solid(shapes, "Top", SpinningTop("Top"), new(-3, 0, 1.6f));
        var glowing = Solid(shapes, "Outlined", Sphere("Outlined", 0.9f, Color.Hex(0xFF8FC0)), new(0, 0.9f, 1.4f));
        glowing.IsOutlined = true;
        Solid(shapes, "Lying", Box("Lying", new(2.2f, 0.6f, 1), Color.Hex(0x46C8B4)), new(2.7f, 0.3f, 1.8f)).Entity.LocalRotation = Rotations.Euler(0, -25, 0);

        // UI over the lower right corner, with a shape sitting in a slot the way a taken object would.
        studio.Canvas().Set<Canvas>(canvas => canvas.SortingOrder = 10).Holding(
            Picture("Panel", 520, 300).Anchored(1, 0).At(-300, 190).Holding(
                Heading("In a slot", 40).At(0, 95),
                Picture("Panel", 170, 150).At(-120, -40).Holding(Shape("SlotBall", Sphere("SlotBall", 1, Color.Hex(0xE8504A)), 55)),
                Picture("Panel", 170, 150).At(80, -40).Holding(
                    Shape("SlotTop", SpinningTop("SlotTop"), 48, -0.95f)
                        .Set<MeshRenderer>(renderer => renderer.IsOutlined = true))),
            Heading("Lit, shadowed, outlined", 44).Anchored(0.5f, 1).At(0, -60));
        studio.Host.Wait(0.2f);
    }

    /// <summary>Purple below a cream rim, with a red handle: bands of colour, each ring doubled where the colour changes.</summary>
    private static Mesh SpinningTop(string name)
    {
        var (purple, cream, red) = (Color.Hex(0xA070E0), Color.Hex(0xF4EEE0), Color.Hex(0xE8504A));
        return Lathe(
            name,
            [new(0, 0), new(0.55f, 0.5f), new(1, 0.95f), new(1, 0.95f), new(1, 1.2f), new(0.25f, 1.35f), new(0.25f, 1.35f), new(0.2f, 1.9f), new(0, 1.95f)],
            24, purple, purple, purple, cream, cream, cream, red);
    }

    private static MeshRenderer Solid(Entity parent, string name, Mesh mesh, Vector3 at)
    {
        var entity = new Entity(name, parent) { LocalPosition = at };
        return entity.Add(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>A shape in the UI, in design units, turned so that its top faces the viewer as the camera sees it.</summary>
    private static Entity Shape(string name, Mesh mesh, float scale, float lift = 0) => Entity.Draft(name)
        .With(new MeshRenderer { Mesh = mesh }).Holding().As(out var entity)
        .Set<MeshRenderer>(_ => (entity.LocalScale, entity.LocalRotation, entity.LocalPosition) =
            (new Vector3(scale), Rotations.Euler(70, 0, 0), new Vector3(0, lift * scale, 0)));
}
