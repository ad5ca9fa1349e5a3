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

        const int angles = 1440;
        var radii = new double[angles];
        for (var i = 0; i < angles; i++)
        {
            var (dx, dy) = (MathF.Cos(MathF.Tau * i / angles), MathF.Sin(MathF.Tau * i / angles));
            var r = size * 0.3f;
            while (r < size / 2 && Bun((size / 2) + (dx * r), (size / 2) + (dy * r)))
                r += 0.25f;
            radii[i] = r;
        }

        // The smooth round: the mean and the first few waves round the edge, which take up the view's slight tilt and any
        // bulge of the bun, and leave the short steps between its segments.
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

        var mean = radii.Average();
        var off = Math.Sqrt(radii.Zip(fitted, (r, f) => (r - f) * (r - f)).Average());
        Assert.True(mean > size * 0.35, $"The burger's bun reaches only {mean:F0} pixels out");
        Assert.True(off <= RoundRim, $"The burger's bun steps {off:F2} pixels in and out of a smooth round along its rim");
    }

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

    private static SKImage Draw(MElementType type, MColorType color, Quaternion turn, int width, int height, Vector3 eye)
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        using var renderer = new Renderer();
        var camera = new Entity("Camera").Add<Camera3D>(camera => camera.FieldOfView = 30);
        camera.LookAt(eye, Vector3.Zero, -Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(-0.45f, -1, -0.55f));
        var floor = new MeshBuilder().Add(MeshPart.RoundedBox(new Vector3(30, 1, 30), 0.3f, 2, new Color(0.25f, 0.3f, 0.45f))).Build("Floor");
        new Entity("Floor") { LocalPosition = new Vector3(0, -1.6f, 0) }.Add(new MeshRenderer { Mesh = floor, ReceivesShadows = true });
        // The cloth's knit set aside, so that what is read is the form's own shading.
        var mesh = ToyShapes.Build(ToyShapes.Find(type)!, color).Mesh;
        var bare = new Mesh(mesh.Name, [.. mesh.Vertices.ToArray().Select(corner => corner with { Nap = 0 })], mesh.Indices.ToArray());
        new Entity("Toy") { LocalRotation = turn }.Add(new MeshRenderer { Mesh = bare });
        return renderer.Snapshot(world);
    }

    private static int Brightness(SKColor color) => color.Red + color.Green + color.Blue;
}
