using Match3D;
using Presentation;

namespace Tool;

/// <summary>
/// The Match3D box as the play controller drives it, for the gallery and the bench: the scene's own camera, light, table,
/// box and bar, without its HUD, and the controller with a level's record, whose pile it drops at once.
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
        var field = MatchSceneTrees.PlayField();
        foreach (var node in field)
            node.SetParent(null);

        var controller = field[^1].Add<MTilePageLayer>();
        controller.Init(record);
        return controller;
    }
}
