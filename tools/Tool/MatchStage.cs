using Match3D;
using Presentation;

namespace Tool;

/// <summary>
/// The Match3D box as the play controller drives it, for the gallery and the bench: the camera over the box, the light,
/// the box's walls and lid, the bar, and the controller with a level's record, whose pile it drops at once.
/// </summary>
public static class MatchStage
{
    /// <summary>The fullest box a level may have: 73 triples of fourteen kinds, 219 toys.</summary>
    public static MPuzzleData FullBox()
    {
        const int kinds = 14;
        const int triples = 73;
        var text = string.Join('|', ToyShapes.All.Take(kinds).Select((shape, i) =>
            $"{(int)shape.Type}:{(int)shape.Colors[0]}:{(triples / kinds) + (i < triples % kinds ? 1 : 0)}"));
        return new MPuzzleData(new MLevelCfg(20, text, "")) { Status = GameStatus.Playing };
    }

    public static MTilePageLayer Build(MPuzzleData record)
    {
        Services.Get<Physics>().Gravity = new Vector3(0, -40, 0);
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

        var controller = gameLayer.Add<MTilePageLayer>();
        controller.Init(record);
        return controller;
    }

    private static void BuildBox(Entity box)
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
