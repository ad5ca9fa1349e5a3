using Match3D;

namespace Game.Tests;

/// <summary>
/// The toy box seen through the scene's camera at every shape of window: whatever the screen shows round the pile is the
/// box, its walls reaching past every edge, with the bar lying whole on the near wall.
/// </summary>
public sealed class ToyBoxFitTests
{
    /// <summary>Points looked at along each edge of the screen, corners included.</summary>
    private const int PointsAnEdge = 24;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheBoxFillsTheScreenToEveryEdge(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        var camera = Camera3D.MainOf(game.World)!;
        var box = game.World.Stage.All<MeshRenderer>().FindAll(mesh => mesh.Entity.Parent?.Name == "Box");
        var empty = new List<Vector2>();
        foreach (var point in EdgePoints(width, height))
        {
            var ray = camera.ScreenPointToRay(point);
            if (!box.Exists(mesh => mesh.Raycast(ray) is not null))
                empty.Add(point);
        }

        Assert.Empty(empty);

        var near = box.Find(mesh => mesh.Entity.Name == "Near")!;
        foreach (var slot in new[] { "Slot1", "Slot7" }.Select(name => game.Find($"GameLayer/Container/{MTilePageLayer.ClearLayerName}/{name}")!))
        {
            // The bar lies on a canvas, where world numbers name points of the screen.
            var seen = game.World.Screen.WorldToScreen(slot.Position);
            Assert.InRange(seen.X, 0, width);
            Assert.InRange(seen.Y, 0, height);
            Assert.NotNull(near.Raycast(camera.ScreenPointToRay(seen)));
        }
    }

    private static IEnumerable<Vector2> EdgePoints(int width, int height)
    {
        var (right, top) = (width - 0.5f, height - 0.5f);
        for (var i = 0; i <= PointsAnEdge; i++)
        {
            var t = (float)i / PointsAnEdge;
            var (x, y) = (float.Lerp(0.5f, right, t), float.Lerp(0.5f, top, t));
            yield return new Vector2(x, 0.5f);
            yield return new Vector2(x, top);
            yield return new Vector2(0.5f, y);
            yield return new Vector2(right, y);
        }
    }
}
