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

    private const int Margin = 2;

    /// <summary>How far in hue, in degrees, a pixel of the toy's own colour lies from it at most, lit or shaded.</summary>
    private const float HueReach = 15;

    /// <summary>One toy, filling much of the frame, on a plain blue floor, seen from above and in front as the box is.</summary>
    private static SKImage Draw(MElementType type, MColorType color, Quaternion turn)
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = Width, ScreenHeight = Height });
        using var renderer = new Renderer();
        var camera = new Entity("Camera").Add<Camera3D>(camera => camera.FieldOfView = 30);
        camera.LookAt(new Vector3(0, 4.2f, 1.6f), Vector3.Zero, -Vector3.UnitZ);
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
