using static Presentation.ToyKit;

namespace Presentation;

/// <summary>Cheese, pizza, hot dog and burger.</summary>
internal static class SnackToys
{
    private static readonly Color Bun = Color.Hex(0xF2B25C);
    private static readonly Color BunTop = Color.Hex(0xE8963A);
    private static readonly Color Patty = Color.Hex(0x7A3E1E);
    private static readonly Color Tomato = Color.Hex(0xE8392F);
    private static readonly Color Lettuce = Color.Hex(0x6CCB3A);
    private static readonly Color Sausage = Color.Hex(0xD2462E);
    private static readonly Color Mustard = Color.Hex(0xFFD21F);
    private static readonly Color Pepperoni = Color.Hex(0xC8282A);
    private static readonly Color Crust = Color.Hex(0xE09A48);

    // The underside of a slice, browned in the oven, so that a slice lying upside down is not taken for a pale wedge of cheese.
    private static readonly Color Baked = Color.Hex(0xD9893E);

    public static MeshBuilder Cheese(ToyTone cheese)
    {
        var toy = new MeshBuilder();
        List<Vector2> outline = [P(0, 0), .. Profile.Arc(Vector2.Zero, 1.2f, -24, 24, 6)];
        var wedge = MeshPart.Extrude(outline, 0.62f, cheese.Light, bevel: 0.06f, bevelSteps: 1)
            .Paint((centre, facing) => new Vector2(centre.X, centre.Y).Length() > 1.08f && MathF.Abs(facing.Z) < 0.7f ? cheese.Main : null);
        toy.Add(wedge, Place(-0.5f, 0, 0, turnX: 90));
        var hole = MeshPart.Sphere(0.1f, 8, 4, cheese.Dark);
        foreach (var (x, y, z, size) in new[]
        {
            (0.0f, 0.31f, 0.05f, 1f), (0.35f, 0.31f, -0.15f, 1.3f), (0.45f, 0.31f, 0.2f, 0.8f),
            (0.3f, -0.31f, 0.0f, 1.1f), (0.23f, 0.05f, -0.33f, 1f), (0.46f, -0.1f, 0.43f, 0.9f),
        })
        {
            var flat = MathF.Abs(y) > 0.3f;
            toy.Add(hole, Place(x, y, z, turnY: flat ? 0 : z > 0 ? -24 : 24, scaleX: size, scaleY: flat ? 0.3f : size, scaleZ: flat ? size : 0.3f), MeshBuilder.Smooth);
        }

        return Sewn(toy);
    }

    // Every topping and leaf lies well within the slice's edge, so that none shows past it from below.
    public static MeshBuilder Pizza(ToyTone sauce) =>
        Pizza([(0.05f, 0.08f), (0.5f, -0.22f), (0.55f, 0.2f), (-0.25f, 0)], [(0.15f, -0.12f, 40), (0.75f, -0.05f, -70)]);

    /// <summary>The slice as the pile's physics has always held it, its toppings where they once lay: its hull is taken from this.</summary>
    public static MeshBuilder PizzaSolid(ToyTone sauce) =>
        Pizza([(0.05f, 0.1f), (0.5f, -0.22f), (0.45f, 0.28f), (-0.4f, 0)], [(0.02f, -0.25f, 40), (-0.1f, 0.15f, -70)]);

    private static MeshBuilder Pizza((float X, float Z)[] toppings, (float X, float Z, float Turn)[] leaves)
    {
        var toy = new MeshBuilder();
        List<Vector2> outline = [P(0, 0), .. Profile.Arc(Vector2.Zero, 2f, -17, 17, 6)];
        var slice = MeshPart.Extrude(outline, 0.16f, Color.Hex(0xF7D27A), bevel: 0.04f, bevelSteps: 1)
            .Paint((_, facing) => facing.Z > 0.6f ? Color.Hex(0xFFAA36) : facing.Z < -0.6f ? Baked : null);
        toy.Add(slice, Place(-1f, 0, 0, turnX: -90));
        var crust = Profile.Arc(Vector2.Zero, 1.98f, -19, 19, 10).Select(point => new Vector3(point.X - 1, 0.04f, -point.Y)).ToList();
        toy.Add(MeshPart.Tube(crust, [.. crust.Select((_, i) => i == 0 || i == crust.Count - 1 ? 0.1f : 0.15f)], 8, Crust), MeshBuilder.Smooth);
        var topping = MeshPart.Cylinder(0.16f, 0.05f, 10, Pepperoni, bevel: 0.02f, bevelSteps: 1);
        foreach (var (x, z) in toppings)
            toy.Add(topping, At(x, 0.1f, z));
        foreach (var (x, z, turn) in leaves)
            toy.Add(LeafShape(0.2f, 0.07f, 0.02f, ToyPalette.Leaf), Place(x, 0.11f, z, turnY: turn));
        return Sewn(toy);
    }

    public static MeshBuilder HotDog(ToyTone sausage) => HotDog(sausage, 16);

    /// <summary>The hot dog as the pile's physics has always held it: its hull is taken from this.</summary>
    public static MeshBuilder HotDogSolid(ToyTone sausage) => HotDog(sausage, 10);

    private static MeshBuilder HotDog(ToyTone sausage, int segments)
    {
        var toy = new MeshBuilder();
        var half = MeshPart.Capsule(0.2f, 1.2f, segments, 6, Bun);
        toy.Add(half, Place(0, 0, -0.2f, turnZ: 90, scaleZ: 0.9f), MeshBuilder.Smooth);
        toy.Add(half, Place(0, 0, 0.2f, turnZ: 90, scaleZ: 0.9f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Capsule(0.17f, 1.45f, segments, 6, sausage.Main == ToyPalette.Red.Main ? Sausage : sausage.Main), Place(0, 0.14f, 0, turnZ: 90), MeshBuilder.Smooth);
        var squiggle = Enumerable.Range(0, 15).Select(i => new Vector3(-0.7f + 0.1f * i, 0.31f, 0.09f * MathF.Sin(i * 1.6f))).ToList();
        toy.Add(MeshPart.Tube(squiggle, [.. squiggle.Select(_ => 0.04f)], 5, Mustard), MeshBuilder.Smooth);
        return Sewn(toy);
    }

    /// <summary>
    /// The stack is turned in this many segments: its rims are the widest rounds in the box, and at fewer their straight
    /// sides show as steps along the bun's edge. Few burgers lie in one pile, so the extra corners cost little.
    /// </summary>
    private const int StackSegments = 48;

    public static MeshBuilder Hamburg(ToyTone bun)
    {
        var toy = new MeshBuilder();
        // One round stack turned in a single piece, bottom bun, patty, lettuce, tomato and a domed top bun, each layer
        // painted on by its height, at the profile's own points so that no edge between two layers zigzags: finely round, with no hidden floors between the layers to pay for.
        var stack = MeshPart.Lathe([P(0, 0), P(0.8f, 0), P(0.9f, 0.08f), P(0.9f, 0.22f), P(0.82f, 0.3f), P(0.96f, 0.34f), P(0.96f, 0.5f), P(0.99f, 0.58f),
            P(0.86f, 0.66f), P(0.93f, 0.74f), P(0.95f, 0.86f), P(0.82f, 1.08f), P(0.56f, 1.24f), P(0.28f, 1.3f), P(0, 1.31f)], StackSegments, BunTop)
            .Paint((centre, _) => centre.Y switch { < 0.3f => Bun, < 0.5f => Patty, < 0.66f => Lettuce, < 0.74f => Tomato, _ => null });
        toy.Add(stack, MeshBuilder.Crease);
        toy.Add(MeshPart.Extrude([P(-0.78f, -0.78f), P(0.78f, -0.78f), P(0.78f, 0.78f), P(-0.78f, 0.78f)], 0.06f, Mustard), Place(0, 0.56f, 0, turnX: 90, turnY: 45));
        // The seeds lie on the dome as it is turned, so that several show, in a pale shade of the bun, and none is a
        // lone white speck.
        AddSeeds(toy, MeshPart.Sphere(0.05f, 5, 3, Color.Lerp(BunTop, ToyPalette.Cream, 0.35f)), DomeHeight);

        _ = bun;
        return Sewn(toy);
    }

    /// <summary>How high the top bun's dome stands at a distance from its middle, between the points it is turned from.</summary>
    private static float DomeHeight(float r)
    {
        ReadOnlySpan<Vector2> dome = [P(0, 1.31f), P(0.28f, 1.3f), P(0.56f, 1.24f), P(0.82f, 1.08f)];
        for (var i = 1; i < dome.Length; i++)
        {
            if (r <= dome[i].X)
                return float.Lerp(dome[i - 1].Y, dome[i].Y, (r - dome[i - 1].X) / (dome[i].X - dome[i - 1].X));
        }

        return dome[^1].Y;
    }

    /// <summary>The stacked burger the pile's physics has always held: its hull is taken from this.</summary>
    public static MeshBuilder HamburgSolid(ToyTone bun)
    {
        var toy = new MeshBuilder();
        toy.Add(MeshPart.Cylinder(0.9f, 0.3f, 12, Bun, bevel: 0.12f, bevelSteps: 1), At(0, 0.15f, 0));
        toy.Add(MeshPart.Cylinder(0.96f, 0.24f, 12, Patty, bevel: 0.1f, bevelSteps: 1), At(0, 0.42f, 0));
        toy.Add(MeshPart.Extrude([P(-0.78f, -0.78f), P(0.78f, -0.78f), P(0.78f, 0.78f), P(-0.78f, 0.78f)], 0.06f, Mustard), Place(0, 0.56f, 0, turnX: 90, turnY: 45));
        toy.Add(MeshPart.Cylinder(0.98f, 0.08f, 12, Lettuce, bevel: 0.04f, bevelSteps: 1), At(0, 0.62f, 0));
        toy.Add(MeshPart.Cylinder(0.8f, 0.08f, 12, Tomato, bevel: 0.03f, bevelSteps: 1), At(0, 0.69f, 0));
        toy.Add(MeshPart.Lathe([P(0, 0.7f), P(0.9f, 0.72f), P(0.96f, 0.8f), P(0.92f, 0.95f), P(0.78f, 1.12f), P(0.56f, 1.24f), P(0.28f, 1.3f), P(0, 1.31f)], 12, BunTop), MeshBuilder.Smooth);
        AddSeeds(toy, MeshPart.Sphere(0.05f, 6, 3, ToyPalette.Cream), r => 1.3f - (0.5f * r * r));

        _ = bun;
        return Sewn(toy);
    }

    /// <summary>Sesame seeds lying on the top bun's dome, whose height at a distance from its middle is given.</summary>
    private static void AddSeeds(MeshBuilder toy, MeshPart seed, Func<float, float> height)
    {
        foreach (var (x, z, turn) in new[] { (0f, 0f, 0f), (0.4f, 0.1f, 40f), (-0.35f, 0.25f, -30f), (0.1f, -0.42f, 80f), (-0.3f, -0.3f, 20f), (0.3f, 0.45f, -60f) })
        {
            var r = new Vector2(x, z).Length();
            var y = height(r);
            toy.Add(seed, Place(x, y, z, turnY: turn, scaleX: 1.6f, scaleY: 0.7f), MeshBuilder.Smooth);
        }
    }
}
