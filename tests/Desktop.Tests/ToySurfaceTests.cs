using Harness;
using Match3D;
using Presentation;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Toys drawn large by the game's renderer under the box's light: a rounded toy's shading runs smoothly over its form,
/// with no flat bands or steps between the facets it is built of.
/// </summary>
[Collection(nameof(VirtualScreen))]
public sealed class ToySurfaceTests
{
    private const int Width = 900;
    private const int Height = 700;

    /// <summary>
    /// How far two neighbouring pixels inside a toy may differ, in the sum of their channels, for all but one pair in a
    /// hundred. Smooth shading changes by a few levels a pixel, and a seam's cord or the crease between two fingers by a
    /// little more; the edge between two flat facets jumps by forty and more, along every facet.
    /// </summary>
    private const int SmoothStep = 32;

    [LinuxTheory]
    [InlineData(MElementType.Banana, MColorType.Yellow)]
    public void ARoundToysShadingHasNoFlatBands(MElementType type, MColorType color)
    {
        using var picture = Draw(type, color, Rotations.Euler(-20, 25, 0));
        var pixels = picture.PeekPixels();
        var main = ToyPalette.Of(color).Main;
        var hue = new SKColor((byte)(main.R * 255), (byte)(main.G * 255), (byte)(main.B * 255)).Hue;
        var steps = new List<int>();
        for (var y = Margin; y < Height - Margin; y++)
        {
            for (var x = Margin; x < Width - Margin - 1; x++)
            {
                if (Inside(x, y))
                    steps.Add(Math.Abs(Brightness(pixels.GetPixelColor(x, y)) - Brightness(pixels.GetPixelColor(x + 1, y))));
            }
        }

        steps.Sort();
        Assert.True(steps.Count > 20_000, $"The {type}'s own colour covers only {steps.Count} pixels");
        var step = steps[steps.Count * 99 / 100];
        Assert.True(step <= SmoothStep, $"One neighbouring pair of pixels in a hundred inside the {type} differs by {step} or more");

        // Inside the toy's cloth of its own colour, a few pixels clear of its outline and of its other colours (a stalk, a
        // tip), where two colours meet and would differ anyway.
        bool Inside(int x, int y)
        {
            for (var dy = -Margin; dy <= Margin; dy++)
            {
                for (var dx = -Margin; dx <= Margin + 1; dx++)
                {
                    pixels.GetPixelColor(x + dx, y + dy).ToHsv(out var h, out var saturation, out _);
                    if (MathF.Abs(h - hue) > HueReach || saturation < 30)
                        return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// The burger seen from straight above: the edge of its top bun against the lettuce and tomato below is a round, not a
    /// ring of short straight sides. Its distance from the middle, angle by angle, lies within a pixel of a smooth round
    /// fitted to it; a bun turned in too few segments steps in and out along every side.
    /// </summary>
    [LinuxFact]
    public void ABurgersBunIsRoundAtItsRim()
    {
        const int size = 1400;
        using var picture = Draw(MElementType.Hamburg, MColorType.Brown, Quaternion.Identity, size, size, new Vector3(0, 4.8f, 0));
        var pixels = picture.PeekPixels();
        bool Bun(float x, float y)
        {
            pixels.GetPixelColor((int)x, (int)y).ToHsv(out var h, out var saturation, out _);
            return h is > 15 and < 45 && saturation > 30;
        }

        var radii = Radii(Bun, new Vector2(size / 2), size * 0.3f, size / 2);
        var (mean, off) = (radii.Average(), OffRound(radii));
        Assert.True(mean > size * 0.35, $"The burger's bun reaches only {mean:F0} pixels out");
        Assert.True(off <= RoundRim, $"The burger's bun steps {off:F2} pixels in and out of a smooth round along its rim");
    }

    /// <summary>
    /// The duck lying on its side, its flank to the eye: each folded wing on it is a plump rounded form, not a flat patch
    /// with pointed corners. Its picture, found by drawing the wing in a colour of its own, ends round at both tips (the
    /// wing is as wide a little way in from a tip as a round end is), and its outline is a smooth curve between them.
    /// </summary>
    [LinuxFact]
    public void ADucksWingIsPlumpAndRound()
    {
        var duck = ToyShapes.Build(ToyShapes.Find(MElementType.Duck)!, MColorType.Yellow).Mesh;
        // A wing is the piece of its own that lies farthest out on its flank.
        var pieces = ToyMarks.Pieces(duck);
        var marked = new[] { -1, 1 }.SelectMany(side => pieces.MaxBy(piece => side * ToyMarks.Centre(duck, piece).X)!).ToHashSet();
        var turn = Rotations.Euler(0, 0, 90);
        using var picture = Draw(ToyMarks.Recoloured(duck, _ => null), turn);
        using var mask = Draw(ToyMarks.Recoloured(duck, i => marked.Contains(i) ? ToyMarks.Green : ToyMarks.Red), turn);
        var wing = ToyMarks.Of(mask).Select((mark, i) => (Mark: mark, At: (X: i % Width, Y: i / Width)))
            .Where(pixel => pixel.Mark == ToyMarks.Green).Select(pixel => pixel.At).ToList();

        Assert.True(wing.Count > 3000, $"The duck's wing shows in only {wing.Count} pixels");
        var tips = Tips(wing);
        Assert.True(tips.All(tip => tip >= RoundTip), $"The duck's wing opens only {tips[0]:F0}° and {tips[1]:F0}° at its tips");

        // Its outline a smooth curve, with no corners where the sides of a wing turned in too few would meet.
        var inside = wing.ToHashSet();
        var centre = new Vector2((float)wing.Average(p => p.X), (float)wing.Average(p => p.Y));
        var off = OffRound(Radii((x, y) => inside.Contains(((int)MathF.Round(x), (int)MathF.Round(y))), centre, 0, Width));
        Assert.True(off <= WingCorners, $"The duck's wing's outline strays {off:F2} pixels in and out of a smooth curve");
    }

    /// <summary>
    /// A cup lying base up, seen from above in each of its colours, still reads as a cup: the ring of its foot, found by
    /// drawing the corners that face down at its very bottom in a colour of their own, stands out from the hollow it rings
    /// and from the cup's sides round it, as the unglazed foot of a cup does, rather than a disc of one colour.
    /// </summary>
    [LinuxFact]
    public void ACupLyingBaseUpShowsItsFoot()
    {
        var faults = new List<string>();
        foreach (var color in ToyShapes.Find(MElementType.Cup)!.Colors)
        {
            var cup = ToyShapes.Build(ToyShapes.Find(MElementType.Cup)!, color).Mesh;
            var corners = cup.Vertices.ToArray();
            var (bottom, top) = (corners.Min(c => c.Position.Y), corners.Max(c => c.Position.Y));
            // The axis is the middle of the base; the handle stands out to one side of it.
            var low = corners.Where(c => c.Position.Y < bottom + ((top - bottom) * 0.02f)).ToList();
            var axis = new Vector2(low.Average(c => c.Position.X), low.Average(c => c.Position.Z));
            var reach = low.Max(c => Vector2.Distance(new Vector2(c.Position.X, c.Position.Z), axis));
            var foot = corners.Select(c => c.Position.Y < bottom + ((top - bottom) * 0.02f) && c.Normal.Y < -0.5f
                && Vector2.Distance(new Vector2(c.Position.X, c.Position.Z), axis) > reach * 0.6f).ToArray();
            var downward = corners.Select(c => c.Normal.Y < -0.5f && c.Position.Y < bottom + ((top - bottom) * 0.1f)).ToArray();
            var turn = Rotations.Euler(180, 0, 0);
            var eye = new Vector3(0, 4.8f, 0.01f);
            using var picture = Draw(ToyMarks.Recoloured(cup, _ => null), turn, Width, Height, eye);
            using var mask = Draw(ToyMarks.Recoloured(cup, i => foot[i] ? ToyMarks.Green : downward[i] ? ToyMarks.Blue : ToyMarks.Red), turn, Width, Height, eye);
            var pixels = picture.PeekPixels();
            var seen = new Dictionary<Color, List<Vector3>> { [ToyMarks.Green] = [], [ToyMarks.Blue] = [], [ToyMarks.Red] = [] };
            var marks = ToyMarks.Of(mask);
            for (var i = 0; i < marks.Length; i++)
            {
                if (marks[i] is { } mark)
                    seen[mark].Add(Lab.Of(pixels.GetPixelColor(i % Width, i / Width)));
            }

            Assert.True(seen.Values.All(part => part.Count > 500), $"A {color} cup base up shows its foot, hollow and sides in only {string.Join(", ", seen.Values.Select(part => part.Count))} pixels");
            Vector3 Mid(List<Vector3> part) => new(Median(part, c => c.X), Median(part, c => c.Y), Median(part, c => c.Z));
            var ring = Mid(seen[ToyMarks.Green]);
            foreach (var (what, mark) in new[] { ("hollow", ToyMarks.Blue), ("sides", ToyMarks.Red) })
            {
                var apart = Vector3.Distance(ring, Mid(seen[mark]));
                if (apart < FootApart)
                    faults.Add($"a {color} cup's foot lies {apart:F1} from its {what}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        static float Median(List<Vector3> part, Func<Vector3, float> axis) => part.Select(axis).Order().ElementAt(part.Count / 2);
    }

    /// <summary>How far apart (CIE L*a*b*) a cup's foot and the hollow and sides round it lie at least, as drawn.</summary>
    private const float FootApart = 30;

    /// <summary>
    /// How far, in pixels at the root of the mean square, a round rim of some six hundred pixels' radius strays from a
    /// smooth round: a few tenths from the pixels alone, and half a pixel and more once its straight sides show.
    /// </summary>
    private const double RoundRim = 0.8;

    private const int Margin = 2;

    /// <summary>How far in hue, in degrees, a pixel of the toy's own colour lies from it at most, lit or shaded.</summary>
    private const float HueReach = 15;

    /// <summary>One toy, filling much of the frame, on a plain blue floor, seen from above and in front as the box is, or from where it is told.</summary>
    private static SKImage Draw(MElementType type, MColorType color, Quaternion turn) =>
        Draw(type, color, turn, Width, Height, new Vector3(0, 4.2f, 1.6f));

    // The cloth's knit set aside, so that what is read is the form's own shading.
    private static SKImage Draw(MElementType type, MColorType color, Quaternion turn, int width, int height, Vector3 eye) =>
        Draw(ToyMarks.Recoloured(ToyShapes.Build(ToyShapes.Find(type)!, color).Mesh, _ => null), turn, width, height, eye);

    private static SKImage Draw(Mesh mesh, Quaternion turn) => Draw(mesh, turn, Width, Height, new Vector3(0, 4.2f, 1.6f));

    private static SKImage Draw(Mesh mesh, Quaternion turn, int width, int height, Vector3 eye)
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        using var renderer = new Renderer();
        var camera = new Entity("Camera").Add<Camera3D>(camera => camera.FieldOfView = 30);
        camera.LookAt(eye, Vector3.Zero, -Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(-0.45f, -1, -0.55f));
        var floor = new MeshBuilder().Add(MeshPart.RoundedBox(new Vector3(30, 1, 30), 0.3f, 2, new Color(0.25f, 0.3f, 0.45f))).Build("Floor");
        new Entity("Floor") { LocalPosition = new Vector3(0, -1.6f, 0) }.Add(new MeshRenderer { Mesh = floor, ReceivesShadows = true });
        new Entity("Toy") { LocalRotation = turn }.Add(new MeshRenderer { Mesh = mesh });
        return renderer.Snapshot(world);
    }

    /// <summary>How far out from a point a shape reaches, at each of a quarter of a degree's steps round it.</summary>
    private static double[] Radii(Func<float, float, bool> inside, Vector2 centre, float from, float limit)
    {
        const int angles = 1440;
        var radii = new double[angles];
        for (var i = 0; i < angles; i++)
        {
            var (dx, dy) = (MathF.Cos(MathF.Tau * i / angles), MathF.Sin(MathF.Tau * i / angles));
            var r = from;
            while (r < limit && inside(centre.X + (dx * r), centre.Y + (dy * r)))
                r += 0.25f;
            radii[i] = r;
        }

        return radii;
    }

    /// <summary>
    /// How far, in pixels at the root of the mean square, an outline's reach strays from a smooth curve fitted to it: the
    /// mean and the first few waves round it, which take up the view's tilt and the shape's own bulges and narrowing, and
    /// leave the short steps and corners between straight sides.
    /// </summary>
    private static double OffRound(double[] radii)
    {
        var angles = radii.Length;
        var fitted = new double[angles];
        for (var wave = 0; wave <= 6; wave++)
        {
            var (c, s) = (0.0, 0.0);
            for (var i = 0; i < angles; i++)
            {
                c += radii[i] * Math.Cos(Math.Tau * wave * i / angles);
                s += radii[i] * Math.Sin(Math.Tau * wave * i / angles);
            }

            var scale = wave == 0 ? 1.0 / angles : 2.0 / angles;
            for (var i = 0; i < angles; i++)
                fitted[i] += scale * ((c * Math.Cos(Math.Tau * wave * i / angles)) + (s * Math.Sin(Math.Tau * wave * i / angles)));
        }

        return Math.Sqrt(radii.Zip(fitted, (r, f) => (r - f) * (r - f)).Average());
    }

    /// <summary>How wide, in degrees, each end of a patch of pixels opens a tenth of its length in from its tip.</summary>
    private static float[] Tips(List<(int X, int Y)> patch)
    {
        var centre = new Vector2((float)patch.Average(p => p.X), (float)patch.Average(p => p.Y));
        var (xx, xy, yy) = (0f, 0f, 0f);
        foreach (var (x, y) in patch)
        {
            var off = new Vector2(x, y) - centre;
            (xx, xy, yy) = (xx + (off.X * off.X), xy + (off.X * off.Y), yy + (off.Y * off.Y));
        }

        // Along its length, the axis of its second moments, and across it.
        var angle = 0.5f * MathF.Atan2(2 * xy, xx - yy);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        var spans = patch.Select(p => (U: Vector2.Dot(new Vector2(p.X, p.Y) - centre, along), V: Vector2.Dot(new Vector2(p.X, p.Y) - centre, across))).ToList();
        var (low, high) = (spans.Min(s => s.U), spans.Max(s => s.U));
        var d = (high - low) / 10;
        float Opening(float at)
        {
            var slice = spans.Where(s => MathF.Abs(s.U - at) < 1).ToList();
            var width = slice.Count == 0 ? 0 : slice.Max(s => s.V) - slice.Min(s => s.V);
            return 2 * float.RadiansToDegrees(MathF.Atan2(width / 2, d));
        }

        return [Opening(low + d), Opening(high - d)];
    }

    /// <summary>
    /// How wide a tip opens at least: a round end, as wide a tenth in as its curve makes it, opens a hundred degrees and
    /// more; a pointed one, the seventy or fewer of its point.
    /// </summary>
    private const float RoundTip = 80;

    /// <summary>
    /// How far, in pixels at the root of the mean square, the duck's wing's outline may stray from a smooth curve: a wing
    /// turned in twelve sides on a smooth profile strays a pixel, one of eight flat sides with corners a third more.
    /// </summary>
    private const double WingCorners = 1.15;

    private static int Brightness(SKColor color) => color.Red + color.Green + color.Blue;
}
