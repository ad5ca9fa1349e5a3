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

    public IEnumerable<GalleryPage> Pages => [new("Match3D-Bar", Show), new("Match3D-Pile", ShowPile)];

    /// <summary>A full box of the game's own toys at rest, one of them outlined as under the finger.</summary>
    private static void ShowPile(Studio studio)
    {
        var game = studio.Use(GameDriver.Load(studio.Setup));
        studio.Canvas(Color.Hex(0x8FD4F7));
        var controller = MatchStage.Build(MatchStage.FullBox());
        game.Wait(6);
        controller.ElementLayer.ElementDict.Values.SelectMany(nodes => nodes).ElementAt(100).Entity.GetOrAdd<MOutLineObject>().Enabled = true;
        game.Step();
        studio.Shoot("Full");
    }

    private static void Show(Studio studio)
    {
        var game = studio.Use(GameDriver.Load(studio.Setup with { World = studio.Options with { Assets = WithToys() } }));
        studio.Canvas(Color.Hex(0x8FD4F7));
        var record = new MPuzzleData(new MLevelCfg(20, "3:1:4|3:2:4|1:1:4|1:2:4|4:1:4|4:2:4|8:2:4", "3:2:4")) { Status = GameStatus.Playing };
        var controller = MatchStage.Build(record);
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
}
