/*
 * Shows the toys of the matching box in 3D, once as an ordered sheet and once as a heap. Both
 * pages take their models from Kinds, have Stage start a fresh world with camera, light and floor,
 * and then Place the toys.
 */
using Presentation;

namespace Tool.Gallery;

/// <summary>Every kind of toy of the matching box, drawn by the game's renderer in rows under the box's camera, and a heap of them.</summary>
public sealed class ToyPages : IGalleryPages
{
    private const int Columns = 13;

    public IEnumerable<GalleryPage> Pages => [new("Match3DToys", Sheet), new("Match3DToyPile", Pile)];

    private static void Sheet(Studio studio)
    {
        var kinds = Kinds();
        Stage(studio, eye: new Vector3(0, 40, 9), target: new Vector3(0, 0, 0.4f), fieldOfView: 30);
        // Rounds up, so 14 kinds take 2 rows.
        var rows = (kinds.Count + Columns - 1) / Columns;
        foreach (var (index, model) in kinds.Index())
        {
            var (column, row) = (index % Columns, index / Columns);
            var size = model.Mesh.Bounds.Size;
            // Columns run from -14.7 to 14.7 around the centre, and each toy is raised by half its
            // largest dimension.
            var at = new Vector3((column - (Columns - 1) / 2f) * 2.45f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2, (row - (rows - 1) / 2f) * 2.55f);
            Place(model, at, Rotations.Euler(-20, 25, 0));
        }

        studio.Host.Wait(0.2f);
    }

    private static void Pile(Studio studio)
    {
        var kinds = Kinds();
        // The fixed seed gives the same heap on each run, as long as the order of the random calls
        // below stays unchanged.
        var random = new Random(5);
        Stage(studio, eye: new Vector3(0, 36, 6), target: new Vector3(0, 0, 0.3f), fieldOfView: 30);
        for (var n = 0; n < 219; n++)
        {
            // Layers hold 6 by 4 toys: number 100 gets column 4, row 0, layer 4. The last layer
            // holds only 3.
            var (column, row, layer) = (n % 6, n / 6 % 4, n / 24);
            var at = new Vector3(2.3f * column - 5.75f + random.NextSingle() * 2 - 1, 0.6f + 0.45f * layer, 2.85f - 1.9f * row + random.NextSingle() - 0.5f);
            Place(kinds[n % kinds.Count], at, Rotations.Euler(random.Next(360), random.Next(360), random.Next(360)));
        }

        studio.Host.Wait(0.2f);
    }

    private static List<ToyModel> Kinds() =>
        [.. ToyShapes.All.SelectMany(shape => shape.Colors, (shape, color) => ToyShapes.Build(shape, color))];

    private static void Stage(Studio studio, Vector3 eye, Vector3 target, float fieldOfView)
    {
        studio.Use(new HeadlessHost(studio.Options));
        // The camera looks almost straight down, so the usual upward Y axis would nearly match its
        // view line; negative Z serves as up instead.
        new Entity("Camera").Add<Camera3D>(camera => camera.FieldOfView = fieldOfView).LookAt(eye, target, -Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(-0.45f, -1, -0.55f));
        // The slab is 1 thick and centred at -0.5, which puts its top at height 0.
        var floor = new MeshBuilder().Add(MeshPart.RoundedBox(new Vector3(34, 1, 20), 0.3f, 2, Color.Hex(0xE8C9A0))).Build("Floor");
        new Entity("Floor") { LocalPosition = new Vector3(0, -0.5f, 0) }.Add(new MeshRenderer { Mesh = floor, ReceivesShadows = true });
    }

    private static void Place(ToyModel model, Vector3 at, Quaternion turn) =>
        new Entity(model.Mesh.Name) { LocalPosition = at, LocalRotation = turn }.Add(new MeshRenderer { Mesh = model.Mesh });
}
