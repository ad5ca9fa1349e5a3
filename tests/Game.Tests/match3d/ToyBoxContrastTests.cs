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
            .Select(vertex => Lab(vertex.Color)).ToList();
        var mean = felt.Aggregate(Vector3.Zero, (sum, lab) => sum + lab) / felt.Count;
        var tones = ToyShapes.All.SelectMany(shape => shape.Colors).Distinct().Select(color => (color, ToyPalette.Of(color))).ToList();

        var faults = new List<string>();
        foreach (var (color, tone) in tones)
        {
            var body = Vector3.Distance(Lab(tone.Main), mean);
            if (body < BodyFromFelt)
                faults.Add($"a {color} toy lies {body:F1} from the {wall} felt");
            foreach (var (shade, which) in new[] { (tone.Light, "highlight"), (tone.Main, "body"), (tone.Dark, "underside") })
            {
                var nearest = felt.Min(corner => Vector3.Distance(Lab(shade), corner));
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
            .Select(vertex => Lab(vertex.Color).X).Order().ToList();
        var median = felt[felt.Count / 2];
        Assert.True(median >= 70, $"the {wall} felt's lightness is {median:F1} at the median");
    }

    /// <summary>A colour in CIE L*a*b* under daylight: lightness, green to red, blue to yellow.</summary>
    private static Vector3 Lab(Color color)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116);
        var (r, g, b) = (Linear(color.R), Linear(color.G), Linear(color.B));
        var fx = F(((0.4124f * r) + (0.3576f * g) + (0.1805f * b)) / 0.95047f);
        var fy = F((0.2126f * r) + (0.7152f * g) + (0.0722f * b));
        var fz = F(((0.0193f * r) + (0.1192f * g) + (0.9505f * b)) / 1.08883f);
        return new Vector3((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }
}
