using Game;
using Harness;
using Match3D;
using Platform;
using Presentation;
using SkiaSharp;
using Splash;
using Tamblor3D;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The toy box as the player sees it in the running scene: its felt as light and warm as the cream panels beside it,
/// and cloth toys that show a nap at play distance on a small window, where a hard toy stays smooth.
/// </summary>
[Collection(nameof(VirtualScreen))]
public sealed class ToyBoxLookTests(ITestOutputHelper output) : IDisposable
{
    private static readonly PixelSize Small = new(1024, 768);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("plush-vortex-");

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// With the pile taken out, the lit floor, the shaded side wall and the far wall's top all come out near the cream of
    /// the goal panels, in lightness and in warmth; the box was a grey well beside them, its floor at (224,220,209) and its
    /// side wall at (151,142,132).
    /// </summary>
    [LinuxFact]
    public void TheEmptyBoxIsAsLightAndWarmAsTheCreamPanels()
    {
        using var window = Window.ForPlay(Small);
        using var world = WindowGame.Start(Small, _data);
        using var host = new WindowHost(window);
        using var renderer = new Renderer();
        var (scene, camera) = Play(host);
        Empty(scene);

        using var picture = renderer.Snapshot(world);
        var cream = Lab.Of(Median(picture, Screen(world, Descendant(scene.Entity, "Slot1").Position), 2));
        var (min, max) = (MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);
        var layer = new Vector3(0, MTilePageLayer.ElementLayerY, 0);
        var middle = layer + ((min + max) / 2);

        // The far wall as high up as it shows, below the frame's top edge, where the near wall's lip hides nothing of it.
        var farTop = layer + new Vector3(middle.X, min.Y, max.Z);
        while (camera.WorldToScreen(farTop + Vector3.UnitY).Y < world.Screen.Height * 0.85f)
            farTop += Vector3.UnitY;
        (string Where, Vector3 At, float Darker)[] places =
        [
            ("the lit floor", middle with { Y = layer.Y + min.Y }, 4),
            ("the shaded side", layer + new Vector3(max.X - 1.2f, min.Y, middle.Z), 12),
            ("the far wall's top", farTop, 12),
        ];

        var faults = new List<string>();
        foreach (var (where, at, darker) in places)
        {
            var felt = Lab.Of(Median(picture, camera.WorldToScreen(at).AsVector2(), 3));
            if (felt.X < cream.X - darker)
                faults.Add($"{where} has lightness {felt.X:F1}, the panels' cream {cream.X:F1}");
            if (felt.Z < cream.Z * 0.6f || felt.Z < felt.Y)
                faults.Add($"{where} is not warm: a* {felt.Y:F1}, b* {felt.Z:F1}, the cream's b* {cream.Z:F1}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A plush dog lying alone in the box on the small window shows its nap: its lit face varies in tone over a few
    /// pixels, as tufts of fleece do, where a hard glazed cup lying beside it is smooth; and the variation is in tufts, not
    /// in single pixels, which would shimmer as the toy moves.
    /// </summary>
    [LinuxFact]
    public void ACuddlyToyShowsItsNapAtPlayDistanceOnASmallWindow()
    {
        using var window = Window.ForPlay(Small);
        using var world = WindowGame.Start(Small, _data);
        using var host = new WindowHost(window);
        using var renderer = new Renderer();
        var (scene, camera) = Play(host);
        var scale = Empty(scene);
        var layer = scene.TilePageLayer!.ElementLayer.Entity;

        using var bare = renderer.Snapshot(world);
        var dog = ToyShapes.Build(ToyShapes.All.First(shape => shape.Type == MElementType.Dog), MColorType.Brown).Mesh;
        var vinyl = new Mesh("Vinyl", [.. dog.Vertices.ToArray().Select(corner => corner with { Nap = 0 })], dog.Indices.ToArray());
        var plush = Lay(layer, dog, new Vector3(2.5f, -15, 1), scale);
        var hard = Lay(layer, vinyl, new Vector3(-2.5f, -15, 1), scale);
        using var picture = renderer.Snapshot(world);

        // The middle of the dog's back, that the light falls full on.
        var back = new Vector3(0, 0.89f, 0.25f);
        float At(SKImage frame, Entity toy) => Tufts(bare, frame, camera.WorldToScreen(toy.ToWorld(back)).AsVector2());
        var (cloth, smooth) = (At(picture, plush), At(picture, hard));

        // A third of a pixel over, as a toy stirs on the pile, drawn afresh: a weave finer than the pixels would come out
        // as another.
        var pixel = camera.WorldToScreen(plush.Position + Vector3.UnitX).X - camera.WorldToScreen(plush.Position).X;
        plush.LocalPosition += Vector3.UnitX * (0.33f / MathF.Abs(pixel));
        using var afresh = new Renderer();
        using var moved = afresh.Snapshot(world);
        var stirred = At(moved, plush);

        Assert.True(cloth > 0.015f && smooth < cloth * 0.5f, $"The plush dog's back varies by {cloth:F4} over a few pixels, the vinyl one's by {smooth:F4}");
        Assert.True(MathF.Abs(stirred - cloth) < cloth * 0.25f, $"The plush dog's back varies by {cloth:F4}, and by {stirred:F4} a third of a pixel over");
    }

    /// <summary>
    /// A small pink plane or duck lying in the pile is not taken for a piece of a gift box: the median colour of its body, as
    /// drawn in the box's light on the small window, lies far from the median colour of a gift box's faces in every colour
    /// that the boxes come in. A pink of a red's warmth once lay within a few shades of the red box's paper.
    /// </summary>
    [LinuxFact]
    public void PinkPlanesAndDucksStandApartFromTheGiftBoxes()
    {
        using var window = Window.ForPlay(Small);
        using var world = WindowGame.Start(Small, _data);
        using var host = new WindowHost(window);
        using var renderer = new Renderer();
        var (scene, _) = Play(host);
        var scale = Empty(scene);
        var layer = scene.TilePageLayer!.ElementLayer.Entity;
        using var bare = renderer.Snapshot(world);

        Vector3 Body(MElementType type, MColorType color)
        {
            var toy = Lay(layer, ToyShapes.Build(ToyShapes.Find(type)!, color).Mesh, new Vector3(0, -15, 1), scale);
            using var picture = renderer.Snapshot(world);
            toy.Active = false;
            var (empty, drawn) = (bare.PeekPixels(), picture.PeekPixels());
            var colours = new List<Vector3>();
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    // The toy's own painted cloth or paper: where it is drawn, and in a strong colour, not its white trims
                    // nor the felt its shadow falls on.
                    var pixel = drawn.GetPixelColor(x, y);
                    pixel.ToHsv(out _, out var saturation, out _);
                    if (pixel != empty.GetPixelColor(x, y) && saturation > 35)
                        colours.Add(Lab.Of(pixel));
                }
            }

            Assert.True(colours.Count > 300, $"A {color} {type} covers only {colours.Count} pixels");
            float Mid(Func<Vector3, float> axis) => colours.Select(axis).Order().ElementAt(colours.Count / 2);
            return new Vector3(Mid(c => c.X), Mid(c => c.Y), Mid(c => c.Z));
        }

        var boxes = ToyShapes.Find(MElementType.Box)!.Colors.Select(color => (color, Body(MElementType.Box, color))).ToList();
        var faults = new List<string>();
        foreach (var type in new[] { MElementType.Plane, MElementType.Duck })
        {
            var body = Body(type, MColorType.Pink);
            var (nearest, apart) = boxes.Select(box => (box.color, Vector3.Distance(body, box.Item2))).MinBy(each => each.Item2);
            if (apart < ApartFromBoxes)
                faults.Add($"a pink {type} lies {apart:F1} from a {nearest} gift box");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The gift boxes in a level's pile on the large window: the edges of the ribbon where it runs over the paper, which
    /// rise only a little above it, are a clean line, with no row of dark dashes where the ribbon's edge was too thin to
    /// draw whole. A pixel there is a blend of the ribbon and the paper on either side of it, or near one, or lighter,
    /// where the ribbon's rounded rim catches the light. The seam itself, where the marked frame blends the ribbon's mark
    /// with the paper's, belongs to where they meet: it is where a dash falls.
    /// </summary>
    [LinuxFact]
    public void AGiftBoxsRibbonMeetsItsPaperCleanly()
    {
        var large = new PixelSize(1920, 1080);
        using var window = Window.ForPlay(large);
        using var world = WindowGame.Start(large, _data);
        using var host = new WindowHost(window);
        using var renderer = new Renderer();
        var (scene, _) = Play(host, GiftLevel);
        var layer = scene.TilePageLayer!.ElementLayer.Entity;
        var boxes = ToyShapes.Find(MElementType.Box)!.Colors.Select(color => M3AddressableRes.GetAddressable(MElementType.Box, color)).ToHashSet();

        // The ribbon's two bands: pieces of the mesh of their own that run right over the box and are narrow across it;
        // the paper, the two that are wide every way.
        var parts = new Dictionary<Mesh, Color[]>();
        Color[] Parts(Mesh mesh)
        {
            if (parts.TryGetValue(mesh, out var known))
                return known;
            var whole = ToyMarks.Extent(mesh, Enumerable.Range(0, mesh.Vertices.Length));
            var marks = new Color[mesh.Vertices.Length];
            foreach (var piece in ToyMarks.Pieces(mesh))
            {
                var extent = ToyMarks.Extent(mesh, piece);
                var (narrow, wide) = (MathF.Min(extent.X, extent.Z), MathF.Max(extent.X, extent.Z));
                var mark = narrow < whole.X * 0.25f && wide > whole.X * 0.95f ? Ribbon : narrow > whole.X * 0.8f ? Paper : Elsewhere;
                foreach (var i in piece)
                    marks[i] = mark;
            }

            return parts[mesh] = marks;
        }

        using var picture = renderer.Snapshot(world);
        var pixels = picture.PeekPixels();
        var (edge, dashes) = (0, 0);
        // One box at a time, so that where its ribbon meets another box's paper, at its outline, is not taken for its own.
        foreach (var box in layer.AllInSubtree<MeshRenderer>().Where(toy => toy.Mesh is { } mesh && boxes.Contains(mesh.Name)))
        {
            using var mask = Marked(layer, toy => toy == box ? i => Parts(toy.Mesh!)[i] : _ => Elsewhere);
            var (width, height) = (picture.Width, picture.Height);
            var what = ToyMarks.Of(mask, pixel => Seam(pixel) ? Meeting : null);

            for (var y = 3; y < height - 3; y++)
            {
                for (var x = 3; x < width - 3; x++)
                {
                    if (what[(y * width) + x] != Ribbon && what[(y * width) + x] != Meeting)
                        continue;
                    // Where the ribbon and the paper meet, and nothing else is near.
                    var (ribbon, paper, other) = (false, false, false);
                    for (var dy = -2; dy <= 2; dy++)
                    {
                        for (var dx = -2; dx <= 2; dx++)
                        {
                            var near = what[((y + dy) * width) + x + dx];
                            (ribbon, paper) = (ribbon || near == Ribbon, paper || near == Paper);
                            other = other || (near != Ribbon && near != Paper && near != Meeting);
                        }
                    }

                    if (!ribbon || !paper || other)
                        continue;
                    edge++;
                    if (Dark(pixels, x, y) > DashColour)
                        dashes++;
                }
            }
        }

        Assert.True(edge > 3000, $"The ribbons meet the paper in only {edge} pixels");
        output.WriteLine($"{dashes} of the {edge} pixels where the gift boxes' ribbons meet their paper are of a dark third colour");
        Assert.True(dashes <= edge / DashShare, $"{dashes} of the {edge} pixels where the gift boxes' ribbons meet their paper are of a dark third colour");
    }

    /// <summary>
    /// Where one toy of a level's pile meets another, the colour passes from the one to the other over a pixel or two of
    /// blend, the soft outline of cloth, and not in a single hard step, at every size of window: few of the places where
    /// two toys meet are hard edges. Which toy a pixel shows is read from the pile drawn again with its toys in plain
    /// colours of their own, by turns.
    /// </summary>
    [LinuxTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ToysMeetEachOtherInSoftEdges(int width, int height)
    {
        var size = new PixelSize(width, height);
        using var window = Window.ForPlay(size);
        using var world = WindowGame.Start(size, _data);
        using var host = new WindowHost(window);
        using var renderer = new Renderer();
        var (scene, _) = Play(host, GiftLevel);
        var layer = scene.TilePageLayer!.ElementLayer.Entity;
        Color[] marks = [ToyMarks.Red, ToyMarks.Green, ToyMarks.Blue];
        // The marks dealt out at random rather than in the layer's order, which follows where the toys were dropped.
        var deal = new Random(7);
        var turns = layer.AllInSubtree<MeshRenderer>().ToDictionary(toy => toy, _ => marks[deal.Next(marks.Length)]);

        using var picture = renderer.Snapshot(world);
        using var mask = Marked(layer, toy => _ => turns[toy]);
        var pixels = picture.PeekPixels();
        var what = ToyMarks.Of(mask);

        // Along every row and every column: from the last pixel of one toy to the first of another, across at most two
        // pixels between that show neither plainly, and with a pixel more of each toy on either side.
        var (edges, hard) = (0, 0);
        var lines = Enumerable.Range(0, height).Select(y => Enumerable.Range(0, width).Select(x => (x, y)).ToList())
            .Concat(Enumerable.Range(0, width).Select(x => Enumerable.Range(0, height).Select(y => (x, y)).ToList()));
        foreach (var line in lines)
        {
            Color? Mark(int k) => what[(line[k].y * width) + line[k].x];
            for (var k = 1; k < line.Count - 4; k++)
            {
                var (near, next) = (Mark(k), k + 1);
                while (next < line.Count - 1 && next - k <= 3 && Mark(next) is null)
                    next++;
                var far = Mark(next);
                if (near is null || far is null || near == far || next - k > 3 || Mark(k - 1) != near || Mark(next + 1) != far)
                    continue;
                var run = line[(k - 1)..(next + 2)];
                var steps = run.Zip(run.Skip(1), (a, b) => Distance(pixels.GetPixelColor(a.x, a.y), pixels.GetPixelColor(b.x, b.y))).ToList();
                var path = steps.Sum();
                if (path < EdgeContrast)
                    continue;
                edges++;
                if (steps.Max() > path * HardStep)
                    hard++;
            }
        }

        var share = hard / (float)edges;
        output.WriteLine($"At {width}x{height}, {hard} of the {edges} places where two toys meet are hard edges: {share:F2}");
        Assert.True(edges > 1000, $"Two toys meet in only {edges} places");
        Assert.True(share <= HardShare, $"At {width}x{height}, {hard} of the {edges} places where two toys meet ({share:F2}) are hard edges");
    }

    /// <summary>How far apart in colour (RGB, summed pixel to pixel) two toys that meet lie at least, for their edge to count.</summary>
    private const float EdgeContrast = 60;

    /// <summary>An edge is hard where a single step from one pixel to the next makes so much of the whole passage.</summary>
    private const float HardStep = 0.75f;

    /// <summary>
    /// The share of the places where two toys meet that may be hard edges: with the steps along the toys' outlines
    /// smoothed it lies between a tenth and a fifth at every size, and without it at a half and more.
    /// </summary>
    private const float HardShare = 0.3f;

    private static float Distance(SKColor a, SKColor b) =>
        Vector3.Distance(new Vector3(a.Red, a.Green, a.Blue), new Vector3(b.Red, b.Green, b.Blue));

    /// <summary>A level whose pile holds many gift boxes, of three colours.</summary>
    private const int GiftLevel = 24;

    private static readonly Color Ribbon = ToyMarks.Green;
    private static readonly Color Paper = ToyMarks.Red;
    private static readonly Color Elsewhere = ToyMarks.Blue;

    /// <summary>Where the marked frame shows a blend of the ribbon's mark and the paper's.</summary>
    private static readonly Color Meeting = new(1, 1, 0);

    /// <summary>
    /// How far in colour (RGB) a pixel lies from any blend of its neighbours at most, to be a pixel of a clean edge: the
    /// smoothing of an edge's steps keeps within a few tens of it, and a dash of the outline along a ribbon's rim lies
    /// sixty to eighty off.
    /// </summary>
    private const float DashColour = 60;

    /// <summary>
    /// One pixel in so many of the ribbons' edges may be of a dark third colour, where a loop or a toy's shadow crosses it
    /// or a step of the edge's stair catches the ribbon's shaded side: with the outline kept off the ribbons' edges about
    /// one in a hundred and sixty is, and the rows of dashes along them made one in seventy or so.
    /// </summary>
    private const int DashShare = 120;

    /// <summary>How far apart (CIE L*a*b*) a pink toy's body and a gift box's paper lie at least, as drawn.</summary>
    private const float ApartFromBoxes = 45;

    /// <summary>Opens a level, waits for its pile to come down, and hands back the scene and its camera.</summary>
    private static (Match3DScene Scene, Camera3D Camera) Play(WindowHost host, int level = 21)
    {
        var scene = WindowGame.PlayToyBox(host, seconds: 30, level: level);
        for (var frame = 0; frame < 30; frame++)
            host.Frame();
        return (scene, Camera3D.MainOf(scene.World)!);
    }

    /// <summary>Takes every toy out of sight, and hands back the size that the pile gives them.</summary>
    private static Vector3 Empty(Match3DScene scene)
    {
        var layer = scene.TilePageLayer!.ElementLayer.Entity;
        var scale = layer.Children[0].LocalScale;
        foreach (var toy in layer.Children.ToList())
            toy.Active = false;
        return scale;
    }

    /// <summary>A toy lying on its base at a point of the box, with no body, so that it stays there.</summary>
    private static Entity Lay(Entity layer, Mesh mesh, Vector3 at, Vector3 scale)
    {
        var toy = new Entity(mesh.Name, layer) { LocalPosition = at, LocalScale = scale };
        toy.Add(new MeshRenderer { Mesh = mesh });
        return toy;
    }

    /// <summary>
    /// How a toy's face varies in lightness (L* over 100) over a few pixels in a disc round a point, where the frame differs
    /// from the empty box's: each pixel against the mean of the five by five round it, which a smooth shading gradient
    /// hardly moves.
    /// </summary>
    private static float Tufts(SKImage bare, SKImage picture, Vector2 centre)
    {
        const int Radius = 5;
        var (width, height) = (picture.Width, picture.Height);
        var lightness = new float[width * height];
        var (pixels, empty) = (picture.PeekPixels(), bare.PeekPixels());
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                lightness[(y * width) + x] = Lab.Of(pixels.GetPixelColor(x, y)).X / 100;
        }

        var mean = Blur(lightness, width, height, 2);
        var (sum, count) = (0.0, 0);
        var (cx, cy) = ((int)centre.X, height - 1 - (int)centre.Y);
        for (var y = cy - Radius; y <= cy + Radius; y++)
        {
            for (var x = cx - Radius; x <= cx + Radius; x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) > Radius * Radius || !Covered(x, y))
                    continue;
                var i = (y * width) + x;
                sum += Math.Pow(lightness[i] - mean[i], 2);
                count++;
            }
        }

        Assert.True(count > Radius * Radius, $"Only {count} pixels of the toy at {centre} show");
        return (float)Math.Sqrt(sum / count);

        // Whether the toy covers every pixel within three of this one, so that its outline is left out.
        bool Covered(int x, int y)
        {
            for (var dy = -3; dy <= 3; dy++)
            {
                for (var dx = -3; dx <= 3; dx++)
                {
                    if (pixels.GetPixelColor(x + dx, y + dy) == empty.GetPixelColor(x + dx, y + dy))
                        return false;
                }
            }

            return true;
        }
    }

    /// <summary>A box blur of the given radius, as two passes.</summary>
    private static float[] Blur(float[] values, int width, int height, int radius)
    {
        var across = new float[values.Length];
        var result = new float[values.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (sum, n) = (0f, 0);
                for (var d = -radius; d <= radius; d++)
                {
                    if (x + d >= 0 && x + d < width)
                        (sum, n) = (sum + values[(y * width) + x + d], n + 1);
                }

                across[(y * width) + x] = sum / n;
            }
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (sum, n) = (0f, 0);
                for (var d = -radius; d <= radius; d++)
                {
                    if (y + d >= 0 && y + d < height)
                        (sum, n) = (sum + across[((y + d) * width) + x], n + 1);
                }

                result[(y * width) + x] = sum / n;
            }
        }

        return result;
    }

    /// <summary>The median colour of the square of pixels round a point of the screen (y up), channel by channel.</summary>
    private static SKColor Median(SKImage picture, Vector2 at, int reach)
    {
        var pixels = picture.PeekPixels();
        var colors = new List<SKColor>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
                colors.Add(pixels.GetPixelColor((int)at.X + dx, picture.Height - 1 - (int)at.Y + dy));
        }

        byte Mid(Func<SKColor, byte> channel) => colors.Select(channel).Order().ElementAt(colors.Count / 2);
        return new SKColor(Mid(c => c.Red), Mid(c => c.Green), Mid(c => c.Blue));
    }

    /// <summary>The frame drawn again, afresh, with every toy in the layer recoloured corner by corner as it is told.</summary>
    private static SKImage Marked(Entity layer, Func<MeshRenderer, Func<int, Color>> mark)
    {
        var drawn = layer.AllInSubtree<MeshRenderer>().Where(toy => toy.Mesh is not null).Select(toy => (Toy: toy, Mesh: toy.Mesh!)).ToList();
        foreach (var (toy, mesh) in drawn)
        {
            var colour = mark(toy);
            toy.Mesh = ToyMarks.Recoloured(mesh, i => colour(i));
        }

        // A renderer of its own, so that nothing of the frame before is carried into this one.
        using var afresh = new Renderer();
        var picture = afresh.Snapshot(layer.World);
        foreach (var (toy, mesh) in drawn)
            toy.Mesh = mesh;
        return picture;
    }

    /// <summary>
    /// A pixel of the marked frame that blends the ribbon's mark with the paper's and has none of the others': a pixel of
    /// the seam between the two, smoothed or shaded as the seam is drawn, which belongs to where they meet.
    /// </summary>
    private static bool Seam(SKColor marked) => marked.Red + marked.Green > 20 && marked.Blue * 4 < marked.Red + marked.Green;

    /// <summary>
    /// How far a pixel's colour lies, darker, from every blend of the two neighbours on either side of it, across or up
    /// and down, whichever pair differs the more: a pixel of a smooth edge is such a blend, and a dash of a dark third
    /// colour is not. A pixel lighter than the blend, as a rounded edge's rim catching the light, is none.
    /// </summary>
    private static float Dark(SKPixmap pixels, int x, int y)
    {
        static Vector3 V(SKColor c) => new(c.Red, c.Green, c.Blue);
        var p = V(pixels.GetPixelColor(x, y));
        var pairs = new[] { (V(pixels.GetPixelColor(x - 1, y)), V(pixels.GetPixelColor(x + 1, y))), (V(pixels.GetPixelColor(x, y - 1)), V(pixels.GetPixelColor(x, y + 1))) };
        var (a, b) = pairs.MaxBy(pair => Vector3.Distance(pair.Item1, pair.Item2));
        var ab = b - a;
        var t = ab.LengthSquared() < 1 ? 0 : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        var off = p - (a + (ab * t));
        return off.X + off.Y + off.Z < 0 ? off.Length() : 0;
    }

    private static Entity Descendant(Entity root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Descendant(child, name)).FirstOrDefault(found => found is not null)!;

    private static Vector2 Screen(World world, Vector3 at) => world.Screen.WorldToScreen(at);
}
