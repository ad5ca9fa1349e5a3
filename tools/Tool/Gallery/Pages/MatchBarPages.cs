using Match3D;
using Presentation;
using static Tool.TestShapes;

namespace Tool.Gallery;

/// <summary>
/// The Match3D box and bar as the play controller drives them: toys of plain shapes in the box under the camera, some
/// on their way into the bar, the last free slot's warning, and a triple clearing.
/// </summary>
public sealed class MatchBarPages : IGalleryPages
{
    private static readonly Color[] Hues =
        [Color.Hex(0xE8504A), Color.Hex(0x4FA7E8), Color.Hex(0xFFC83C), Color.Hex(0x7BD06A), Color.Hex(0xA070E0), Color.Hex(0xFF8FC0), Color.Hex(0x46C8B4)];

    public IEnumerable<GalleryPage> Pages => [new("Match3D-Bar", Show)];

    private static void Show(Studio studio)
    {
        var game = studio.Use(GameDriver.Load(studio.Setup with { World = studio.Options with { Assets = WithToys() } }));
        Services.Get<Physics>().Gravity = new Vector3(0, -40, 0);
        studio.Canvas(Color.Hex(0x8FD4F7));
        new Entity("Main Camera").Add<Camera3D>(camera => camera.FieldOfView = 9)
            .LookAt(new Vector3(0.25f, 10, -3), new Vector3(0.25f, -100, -1.6f), Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(0.3f, -1, 0.4f));

        var gameLayer = new Entity("GameLayer");
        var container = new Entity(MTilePageLayer.ContainerName, gameLayer);
        new Entity(MTilePageLayer.ElementLayerName, container);
        BuildBox(new Entity("Box", container) { LocalPosition = new Vector3(0, MTilePageLayer.ElementLayerY, 0) });
        var bar = BarTrees.ClearLayer(order: 5);
        bar.LocalPosition = new Vector3(0, -4.3f, 0);
        bar.SetParent(container);

        var record = new MPuzzleData(new MLevelCfg(20, "3:1:4|3:2:4|1:1:4|1:2:4|4:1:4|4:2:4|8:2:4", "3:2:4")) { Status = GameStatus.Playing };
        var controller = gameLayer.Add<MTilePageLayer>();
        controller.Init(record);
        game.Wait(3);

        foreach (var key in (int[])[302, 101, 402, 101, 802, 102])
        {
            if (controller.ElementLayer.ElementDict.GetValueOrDefault(key) is [var toy, ..])
                controller.MoveClearedLayer(toy);
            game.Wait(0.06f);
        }

        studio.Shoot("Flying");
        game.Wait(1.2f);
        studio.Shoot("Warning");
        controller.MoveClearedLayer(controller.ElementLayer.ElementDict[101][0]);
        game.Wait(0.3f);
        studio.Strip(8, 0.14f, new Box(-700, -540, 1400, 260), "Clear");
    }

    /// <summary>The game's content, with a toy of a plain shape and colour at every toy address.</summary>
    internal static AssetStore WithToys()
    {
        var catalog = AssetCatalog.Of(typeof(ShellAssets).Assembly);
        foreach (var type in Enum.GetValues<MElementType>())
        {
            foreach (var color in Enum.GetValues<MColorType>())
            {
                var address = M3AddressableRes.GetAddressable(type, color);
                var hue = Hues[((int)color + (int)type) % Hues.Length];
                if (!catalog.All.ContainsKey(address))
                    catalog.Tree(address, () => Entity.Draft("Toy").With(new MeshRenderer { Mesh = ShapeOf(type, hue) }));
            }
        }

        return GameHost.Assets with { Catalog = catalog };
    }

    private static Mesh ShapeOf(MElementType type, Color hue) => ((int)type % 3) switch
    {
        0 => TestShapes.Box("Block", new Vector3(1.6f), hue),
        1 => Torus("Ring", 0.8f, 0.4f, hue),
        _ => Lathe("Bead", [new(0, -0.7f), new(0.6f, -0.55f), new(0.9f, 0), new(0.6f, 0.55f), new(0, 0.7f)], 20, hue),
    };

    internal static void BuildBox(Entity box)
    {
        var wood = Color.Hex(0xC98F5A);
        (string, Vector3, Vector3)[] walls =
        [
            ("Floor", new(0.25f, -18, 1), new(23.5f, 4, 19)), ("Left", new(-9.5f, 0, 1), new(4, 32, 19)), ("Right", new(10, 0, 1), new(4, 32, 19)),
            ("Far", new(0.25f, 0, 8.5f), new(15.5f, 32, 4)), ("Near", new(0.25f, -3.5f, -6.5f), new(15.5f, 25, 4)),
        ];
        foreach (var (name, centre, size) in walls)
        {
            new Entity(name, box) { LocalPosition = centre }
                .With(new MeshRenderer { Mesh = TestShapes.Box(name, size, wood), CastsShadows = false })
                .Add<BoxCollider>(collider => (collider.Size, collider.Layer) = (size, 1));
        }

        new Entity("Lid", box) { LocalPosition = new Vector3(0.25f, 18, 1) }.Add<BoxCollider>(collider => (collider.Size, collider.Layer) = (new Vector3(23.5f, 4, 19), 1));
    }
}
