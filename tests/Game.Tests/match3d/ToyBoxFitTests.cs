using Match3D;
using Presentation;

namespace Game.Tests;

/// <summary>
/// The toy box seen through the scene's camera at every shape of window: whatever the screen shows round the pile is the
/// box, its walls reaching past every edge, with the bar lying whole on the near wall.
/// </summary>
public sealed class ToyBoxFitTests
{
    /// <summary>Points looked at along each edge of the screen, corners included.</summary>
    private const int PointsAnEdge = 24;

    /// <summary>Rows and columns of points looked at over the whole screen.</summary>
    private const int GridRows = 30;

    private const int GridColumns = 48;

    /// <summary>How far below a wall's top its planks' gaps and the bead's rounded foot reach.</summary>
    private const float TopDepth = 0.5f;

    /// <summary>How far past the opening's edge the bead's rounding and the lining's seams lie.</summary>
    private const float EdgeSlack = 0.3f;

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

    /// <summary>
    /// Outside the box's opening the screen shows only the tops of its walls: where the lower near wall meets the taller
    /// side walls no lining of a side wall's face stands above the near wall's rim, nor any end of a wall below its top.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void OutsideTheOpeningOnlyWallTopsShow(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        var camera = Camera3D.MainOf(game.World)!;
        var box = game.Find($"GameLayer/{MTilePageLayer.ContainerName}/Box")!;
        var meshes = game.World.Stage.All<MeshRenderer>().FindAll(mesh => mesh.Entity.Parent == box);
        var (min, max) = (MatchSceneTrees.InsideMin - new Vector3(EdgeSlack), MatchSceneTrees.InsideMax + new Vector3(EdgeSlack));
        float[] tops = [MatchSceneTrees.NearWallTop, MatchSceneTrees.InsideMax.Y];
        var sides = new List<string>();
        for (var row = 0; row < GridRows; row++)
        {
            for (var column = 0; column < GridColumns; column++)
            {
                var point = new Vector2((column + 0.5f) * width / GridColumns, (row + 0.5f) * height / GridRows);
                var ray = camera.ScreenPointToRay(point);
                var nearest = meshes.Select(mesh => mesh.Raycast(ray)).Where(hit => hit is not null).Min();
                if (nearest is not { } distance)
                    continue;

                var seen = box.ToLocal(ray.At(distance));
                var inOpening = seen.X > min.X && seen.X < max.X && seen.Z > min.Z && seen.Z < max.Z;
                if (!inOpening && !tops.Any(top => seen.Y > top - TopDepth && seen.Y < top + TopDepth))
                    sides.Add($"{point} sees {seen}");
            }
        }

        Assert.Empty(sides);
    }

    /// <summary>
    /// The camera stands in front of the near wall, not inside the box behind it: had it stood behind the wall's inner
    /// face, that face showed edge-on under the pile as a lit band, and every toy stopped short of it on one straight line
    /// across the box. Now the wall shows only its top, and its rim's edge lies over the front of the pile as a real box's
    /// near wall does.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void TheNearWallShowsOnlyItsTop(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        var camera = Camera3D.MainOf(game.World)!;
        var box = game.Find($"GameLayer/{MTilePageLayer.ContainerName}/Box")!;
        var meshes = game.World.Stage.All<MeshRenderer>().FindAll(mesh => mesh.Entity.Parent == box);
        var near = meshes.Find(mesh => mesh.Entity.Name == "Near")!;

        // Every row of pixels up the lower half of the screen, at the middle and towards each side of the box.
        var faces = new List<string>();
        foreach (var across in (float[])[0.3f, 0.5f, 0.7f])
        {
            for (var row = 0; row < height / 2; row++)
            {
                var point = new Vector2(across * width, row + 0.5f);
                var ray = camera.ScreenPointToRay(point);
                var hits = meshes.Select(mesh => (Mesh: mesh, Distance: mesh.Raycast(ray))).Where(hit => hit.Distance is not null).ToList();
                if (hits.Count == 0 || hits.MinBy(hit => hit.Distance) is not { Mesh: var nearest, Distance: { } distance } || nearest != near)
                    continue;

                var seen = box.ToLocal(ray.At(distance));
                if (seen.Y < MatchSceneTrees.NearWallTop - TopDepth)
                    faces.Add($"{point} sees {seen}");
            }
        }

        Assert.Empty(faces);
        Assert.True(box.ToLocal(camera.Entity.Position).Z < MatchSceneTrees.InsideMin.Z, "the camera stands behind the near wall's inner face");
    }

    /// <summary>
    /// A window taller than the design's shows the far wall's top over the box. It runs right across the screen, as the
    /// near wall's does under the pile, so that the top reads as the box's frame: once the far wall stopped at the side
    /// walls, whose beads ran on up past it, and its band showed as a teal slab between them.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 1080)]
    public void TheFarWallsTopRunsAcrossTheScreen(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        var camera = Camera3D.MainOf(game.World)!;
        var box = game.Find($"GameLayer/{MTilePageLayer.ContainerName}/Box")!;
        var meshes = game.World.Stage.All<MeshRenderer>().FindAll(mesh => mesh.Entity.Parent == box);

        // The row a unit out past the far wall's inner top edge.
        var middle = (MatchSceneTrees.InsideMin.X + MatchSceneTrees.InsideMax.X) / 2;
        var row = camera.WorldToScreen(box.ToWorld(new Vector3(middle, MatchSceneTrees.InsideMax.Y, MatchSceneTrees.InsideMax.Z + 1))).Y;
        Assert.InRange(row, height / 2f, height);
        var others = new List<string>();
        for (var column = 0; column < PointsAnEdge; column++)
        {
            var ray = camera.ScreenPointToRay(new Vector2((column + 0.5f) * width / PointsAnEdge, row));
            var seen = meshes.Select(mesh => (mesh.Entity.Name, Distance: mesh.Raycast(ray))).Where(hit => hit.Distance is not null).MinBy(hit => hit.Distance);
            if (seen.Name != "Far")
                others.Add($"column {column} sees {seen.Name ?? "nothing"}");
        }

        Assert.Empty(others);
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
