using Presentation;

namespace Game.Tests;

/// <summary>
/// Every toy stands out from the felt it lies on or against, in every colour a toy comes in: the body, its highlight and
/// its shaded underside each lie far from the floor's and every wall's felt in colour, as the eye sees colour. A navy felt
/// once hid blue and purple toys, which lay within a few shades of it.
/// </summary>
public sealed class ToyBoxContrastTests : IDisposable
{
    /// <summary>How far apart, as the eye sees colour (CIE L*a*b*), a toy's body and the felt's mean tone lie at least.</summary>
    private const float BodyFromFelt = 45;

    /// <summary>The same for each of a toy's three shades, against every corner of felt, the shaded nooks too.</summary>
    private const float ShadeFromFelt = 35;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, float, float, float> Sheets() => new()
    {
        { "Floor", 0, 1, 0 }, { "Left", 1, 0, 0 }, { "Right", -1, 0, 0 }, { "Far", 0, 0, -1 }, { "Near", 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void EveryToyColourStandsOutFromTheFelt(string wall, float x, float y, float z)
    {
        var mesh = MatchSceneTrees.Box().Need(wall).Get<MeshRenderer>()!.Mesh!;
        var facing = new Vector3(x, y, z);
        var felt = mesh.Vertices.ToArray().Where(vertex => Vector3.Dot(vertex.Normal, facing) > 0.99f)
            .GroupBy(vertex => MathF.Round(Vector3.Dot(vertex.Position, facing), 2)).MaxBy(sheet => sheet.Count())!
            .Select(vertex => Lab.Of(vertex.Color)).ToList();
        var mean = felt.Aggregate(Vector3.Zero, (sum, lab) => sum + lab) / felt.Count;
        var tones = ToyShapes.All.SelectMany(shape => shape.Colors).Distinct().Select(color => (color, ToyPalette.Of(color))).ToList();

        var faults = new List<string>();
        foreach (var (color, tone) in tones)
        {
            var body = Vector3.Distance(Lab.Of(tone.Main), mean);
            if (body < BodyFromFelt)
                faults.Add($"a {color} toy lies {body:F1} from the {wall} felt");
            foreach (var (shade, which) in new[] { (tone.Light, "highlight"), (tone.Main, "body"), (tone.Dark, "underside") })
            {
                var nearest = felt.Min(corner => Vector3.Distance(Lab.Of(shade), corner));
                if (nearest < ShadeFromFelt)
                    faults.Add($"a {color} toy's {which} lies {nearest:F1} from a corner of the {wall} felt");
            }
        }

        Assert.Empty(faults);
    }

    // The box's felt is as light as the rest of the game, near its cream panels, and no longer the darkest large area
    // on the screen: a grey-green felt of lightness 50 to 55 once was.
    [Theory]
    [MemberData(nameof(Sheets))]
    public void TheFeltIsLight(string wall, float x, float y, float z)
    {
        var mesh = MatchSceneTrees.Box().Need(wall).Get<MeshRenderer>()!.Mesh!;
        var facing = new Vector3(x, y, z);
        var felt = mesh.Vertices.ToArray().Where(vertex => Vector3.Dot(vertex.Normal, facing) > 0.99f)
            .GroupBy(vertex => MathF.Round(Vector3.Dot(vertex.Position, facing), 2)).MaxBy(sheet => sheet.Count())!
            .Select(vertex => Lab.Of(vertex.Color).X).Order().ToList();
        var median = felt[felt.Count / 2];
        Assert.True(median >= 70, $"the {wall} felt's lightness is {median:F1} at the median");
    }
}
