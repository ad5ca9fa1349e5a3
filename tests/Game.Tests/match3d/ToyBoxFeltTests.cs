using Presentation;

namespace Game.Tests;

/// <summary>
/// The felt of the toy box's floor and walls reads as cloth: its tone strays softly over the sheet and never steps from
/// one cell to the next, which from above showed as a checkerboard and on the walls, seen edgeways, as streaks.
/// </summary>
public sealed class ToyBoxFeltTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Floor", 0, 1, 0)]
    [InlineData("Left", 1, 0, 0)]
    [InlineData("Far", 0, 0, -1)]
    public void TheFeltsToneRunsOnAcrossItsCellsAndStillVaries(string wall, float x, float y, float z)
    {
        var box = MatchSceneTrees.Box();
        var mesh = box.Need(wall).Get<MeshRenderer>()!.Mesh!;
        var facing = new Vector3(x, y, z);

        // The felt is the widest face turned into the box; every corner of it, wherever cells meet, has one tone.
        var felt = mesh.Vertices.ToArray().Where(vertex => Vector3.Dot(vertex.Normal, facing) > 0.99f)
            .GroupBy(vertex => MathF.Round(Vector3.Dot(vertex.Position, facing), 2)).MaxBy(sheet => sheet.Count())!.ToList();
        var stepped = felt.GroupBy(vertex => (MathF.Round(vertex.Position.X, 3), MathF.Round(vertex.Position.Y, 3), MathF.Round(vertex.Position.Z, 3)))
            .Count(corner => corner.Select(vertex => vertex.Color).Distinct().Count() > 1);
        Assert.Equal(0, stepped);

        var tones = felt.Select(vertex => vertex.Color.R + vertex.Color.G + vertex.Color.B).ToList();
        Assert.True(felt.Count > 50, $"{felt.Count} corners of felt");
        Assert.True(tones.Max() - tones.Min() > 0.05f, $"the felt's tone spans {tones.Max() - tones.Min()}");
    }
}
